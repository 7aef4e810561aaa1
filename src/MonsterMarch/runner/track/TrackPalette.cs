/*
 * Holds the colours the track builders share, each parsed once when the class is initialised. A
 * change here recolours every piece that uses the field, across different obstacles.
 */
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The colours of the things standing on the track.</summary>
public static class TrackPalette
{
    /// <summary>The rim and arrow of a window that adds, and of one that takes away.</summary>
    public static readonly Color GoodRim = Color.FromHex("#FFFFFF");
    public static readonly Color BadRim = Color.FromHex("#FFD23F");

    public static readonly Color GateFrame = Color.FromHex("#F4F1FF");
    public static readonly Color Steel = Color.FromHex("#C8D2DC");
    public static readonly Color DarkSteel = Color.FromHex("#4A4E69");
    /// <summary>
    /// Shared by the saw's hub, the rotating arm, the stop block's light and the battle flags.
    /// </summary>
    public static readonly Color Danger = Color.FromHex("#FF3B4E");
    public static readonly Color Warning = Color.FromHex("#FFC93C");
    public static readonly Color Stripe = Color.FromHex("#2B2D42");
    public static readonly Color Groove = Color.FromHex("#5C4B51");
    public static readonly Color Wood = Color.FromHex("#B5774B");
    public static readonly Color DarkWood = Color.FromHex("#7A4B2E");
    public static readonly Color Sail = Color.FromHex("#FFF8E7");
    /// <summary>
    /// Partly transparent, so the track shows through the battle ground laid over it.
    /// </summary>
    public static readonly Color Battle = Color.FromHex("#FF5470").WithAlpha(0.35f);
    public static readonly Color Crate = Color.FromHex("#D9A05B");
    public static readonly Color Finish = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Equal to `Stripe` but a separate field, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Color FinishDark = Color.FromHex("#2B2D42");
    public static readonly Color Platform = Color.FromHex("#8FD3FF");
    public static readonly Color PlatformRim = Color.FromHex("#3A86FF");
}
