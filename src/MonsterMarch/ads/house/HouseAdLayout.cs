using System.Numerics;
using Core.UI;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.Ads;

/// <summary>
/// Builds the house ad's overlay on a canvas of its own, drawn over every other canvas: the "AD" badge,
/// the game's title, the monster's card, the countdown or close button, and the rewarded ad's progress.
/// It starts hidden.
/// </summary>
public static class HouseAdLayout
{
    public const string CanvasName = "HouseAdCanvas";
    public const string OverlayName = "HouseAd";

    /// <summary>Over the game's canvas and everything on it.</summary>
    public const int SortOrder = 1000;

    private static readonly Color Night = new(0.07f, 0.04f, 0.17f, 1f);

    public static HouseAdOverlay Build(World world)
    {
        var canvas = new GameObject(world, CanvasName).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var root = Layer(canvas.Transform, OverlayName, Night);
        root.GameObject.SetActive(false);

        var badge = Decor(root.Transform, "AdBadge", UiPalette.Gold, 22f).At(TopLeft, new Vector2(44f, 44f), new Vector2(150f, 96f));
        Label(badge.Transform, "Label", "AD", 64f, UiPalette.Ink).Fill(8f);

        // The ad itself is laid out for the whole screen: a larger UI shrinks it back as one, and only the corner buttons grow.
        var frame = Node(root.Transform, "Frame").At(UiKit.Center, Vector2.Zero, new Vector2(1080f, 1920f)).KeptInside().Transform;
        var title = Label(frame, "Title", "MONSTER MARCH", 120f, UiPalette.Gold, 10f).At(Top, new Vector2(0f, 200f), new Vector2(980f, 150f));
        title.OutlineColor = UiPalette.GoldDark;

        var creative = UiKit.Button(frame, "Creative", UiPalette.Card, 56f).At(UiKit.Center, new Vector2(0f, 40f), new Vector2(860f, 1020f));
        var picture = Decor(creative.Transform, "Picture", UiPalette.White).At(Top, new Vector2(0f, 50f), new Vector2(640f, 640f));
        picture.PreserveAspect = true;
        var name = Label(creative.Transform, "MonsterName", "", 92f, UiPalette.Purple).At(Top, new Vector2(0f, 710f), new Vector2(780f, 110f));
        var copy = Label(creative.Transform, "Copy", "", 50f, UiPalette.Ink).At(Top, new Vector2(0f, 830f), new Vector2(760f, 150f));
        copy.Wrap = true;
        copy.Bold = false;

        var countdownBadge = Decor(root.Transform, "CountdownBadge", UiPalette.Shade, 60f).At(TopRight, new Vector2(-44f, 44f), new Vector2(120f, 120f));
        countdownBadge.OutlineColor = UiPalette.White;
        countdownBadge.OutlineWidth = 5f;
        var countdown = Label(countdownBadge.Transform, "Countdown", "", 64f, UiPalette.White).Fill(10f);
        var close = UiKit.Button(root.Transform, "CloseButton", UiPalette.Pink, 60f).At(TopRight, new Vector2(-44f, 44f), new Vector2(120f, 120f));
        Caption(close.Transform, "X", 70f, UiPalette.Ink);
        var skip = UiKit.Button(root.Transform, "SkipButton", UiPalette.Shade, 40f).At(TopRight, new Vector2(-44f, 44f), new Vector2(230f, 110f));
        Caption(skip.Transform, "SKIP", 56f, UiPalette.Ink);

        var status = Label(frame, "Status", "", 64f, UiPalette.White, 5f).At(Bottom, new Vector2(0f, -250f), new Vector2(980f, 100f));
        var progress = Decor(frame, "Progress", UiPalette.Shade, 20f).At(Bottom, new Vector2(0f, -170f), new Vector2(900f, 40f));
        var fill = Decor(progress.Transform, "Fill", UiPalette.Green, 20f).Fill();
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        return root.GameObject.AddComponent(new HouseAdOverlay(new HouseAdParts(Root: root.GameObject, Creative: creative, Picture: picture,
            MonsterName: name, Copy: copy, CountdownBadge: countdownBadge.GameObject, Countdown: countdown, CloseButton: close, SkipButton: skip,
            Status: status, Progress: progress.GameObject, ProgressFill: fill)));
    }
}
