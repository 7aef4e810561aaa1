namespace MonsterMarch.Engine;

/// <summary>
/// A gamepad button that taps this widget: its press is a tap on the widget's centre, through the same
/// path as the mouse's, and only when a tap there would reach the widget (nothing lies over it). While
/// the pad is in use the window shows the button's glyph beside <see cref="Label"/>.
/// </summary>
public sealed class GamepadShortcut : UiBehaviour
{
    public PadButton Button { get; set; }

    /// <summary>False where the game answers the button itself (B steps back through the pause controller): only the glyph shows.</summary>
    public bool TapsOnPress { get; set; } = true;

    /// <summary>The rect the glyph sits beside; the widget's own rect when none is given.</summary>
    public RectTransform? Label { get; set; }

    public RectTransform GlyphBeside => Label ?? RectTransform;

    /// <summary>Gives <paramref name="widget"/> a shortcut; the glyph goes beside <paramref name="label"/>.</summary>
    public static GamepadShortcut Add(UiBehaviour widget, PadButton button, UiBehaviour? label = null, bool tapsOnPress = true)
    {
        var shortcut = widget.GameObject.AddComponent<GamepadShortcut>();
        shortcut.Button = button;
        shortcut.Label = label?.RectTransform;
        shortcut.TapsOnPress = tapsOnPress;
        return shortcut;
    }

    protected override void OnEnable() => World.Set<GamepadShortcut>().Add(this);

    protected override void OnDisable() => World.Set<GamepadShortcut>().Remove(this);
}
