using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The pause menu's widgets, as its layout builds them.</summary>
public sealed record PauseMenuParts(WidgetGroup Group, Button ResumeButton, Button QuitButton);
