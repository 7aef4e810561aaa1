/*
 * Holds the shared colours that the scene builders read while they create widgets, so a tone
 * changed here changes each widget built from it. Values come either from a hex string or from
 * red, green, blue and alpha between 0 and 1, where the last number decides how much of the scene
 * shows through.
 */
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The colours of the game's screens.</summary>
internal static class UiPalette
{
    /// <summary>
    /// Also the default outline of each UiKit label, so a caption on a coloured button has to
    /// replace it with that button's darker tone.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2B1B4E");
    public static readonly Color Shade = new(0.12f, 0.08f, 0.25f, 0.72f);
    public static readonly Color Backdrop = new(0.08f, 0.05f, 0.2f, 0.8f);
    /// <summary>Light enough for the level map behind the win screen to show through.</summary>
    public static readonly Color MapBackdrop = new(0.08f, 0.05f, 0.2f, 0.3f);
    public static readonly Color FailBackdrop = new(0.2f, 0.05f, 0.14f, 0.82f);
    public static readonly Color Card = new(1f, 0.98f, 0.94f, 0.97f);
    public static readonly Color Shadow = new(0.1f, 0.05f, 0.25f, 0.45f);
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#D98A12");
    public static readonly Color GoldLight = Color.FromHex("#FFE98F");
    public static readonly Color Green = Color.FromHex("#3DD66A");
    public static readonly Color GreenDark = Color.FromHex("#1E8A3E");
    public static readonly Color Orange = Color.FromHex("#FF9B1F");
    public static readonly Color OrangeDark = Color.FromHex("#B65D00");
    public static readonly Color Melee = Color.FromHex("#FF6A3D");
    public static readonly Color Ranged = Color.FromHex("#3FA2FF");
    public static readonly Color Purple = Color.FromHex("#8F5CFF");
    public static readonly Color Pink = Color.FromHex("#FF5A7A");
    public static readonly Color Teal = Color.FromHex("#21C7B5");
    public static readonly Color Link = Color.FromHex("#2F7DE1");
    public static readonly Color Skin = Color.FromHex("#FFE1C7");
    /// <summary>
    /// Alpha 0 hides the box itself: the hand and the gear use it for a bounding box whose children
    /// do the drawing.
    /// </summary>
    public static readonly Color Clear = new(1f, 1f, 1f, 0f);
    public static readonly Color White = Color.White;
}
