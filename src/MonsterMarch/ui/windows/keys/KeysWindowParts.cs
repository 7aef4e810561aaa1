using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The keys window's widgets, as its layout builds them: one key button per action, in the actions' order.</summary>
public sealed record KeysWindowParts(Button[] KeyButtons, Text[] KeyCaptions, Button ResetButton, Button CloseButton);
