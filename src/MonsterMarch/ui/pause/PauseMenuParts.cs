using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The pause menu's widgets, as its layout builds them: the choices, and the question QUIT asks in their place.</summary>
public sealed record PauseMenuParts(
    WidgetGroup Group,
    GameObject Choices,
    Button ResumeButton,
    Button SettingsButton,
    Button QuitButton,
    GameObject QuitQuestion,
    Button QuitConfirmButton,
    Button QuitBackButton);
