/*
 * Builds the widget tree for the epic monster offer, then wraps the widgets in one parts record
 * for the window's view, which fills and moves them later. Build sets up the backdrop, the boss
 * banner, two empty placeholder nodes and the panel. The panel's lower block has a fixed height
 * and hangs from its bottom edge, while the picture stretches over what remains above. So when the
 * view copies a placeholder's position and size onto the panel, only the picture changes height.
 */
using System.Numerics;
using Core.Monsters;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>
/// Builds the epic monster offer: a panel with the monster's picture, name, description and numbers,
/// its ads progress and the watch button, a decline button under it, and the boss banner above it
/// on boss levels. The panel is placed at one of two places; it starts hidden.
/// </summary>
internal static class MonsterWindowLayout
{
    private static readonly Vector2 UsualPanelPosition = new(0f, 40f);
    private static readonly Vector2 UsualPanelSize = new(920f, 1400f);
    /// <summary>
    /// Y grows downward here. The usual panel's top edge is at 40 - 700 = -660 from the centre and
    /// the boss panel's at 150 - 630 = -480, so the boss place frees 180 units above it for the
    /// banner while its bottom edge drops by only 40.
    /// </summary>
    private static readonly Vector2 BossPanelPosition = new(0f, 150f);
    private static readonly Vector2 BossPanelSize = new(920f, 1260f);
    private static readonly Color Boss = Color.FromHex("#E5383B");
    private static readonly Color BossDark = Color.FromHex("#8E1B1D");
    private static readonly Color BossName = Color.FromHex("#FFD23F");
    private static readonly Color PurpleDark = Color.FromHex("#4B2A99");
    private const float PictureTop = 96f;
    /// <summary>
    /// Shared by the info block and the picture's size, so that the two meet without overlapping.
    /// Raising it shrinks the picture by the same amount in both places.
    /// </summary>
    private const float InfoHeight = 770f;

    public static MonsterWindowView Build(Transform canvas)
    {
        var root = Layer(canvas, "MonsterWindow", UiPalette.Backdrop);
        root.GameObject.SetActive(false);
        var window = root.Transform;

        var (boss, bossName) = BossBanner(window);
        // The placeholders draw nothing: ShowMonster copies their AnchoredPosition and SizeDelta
        // to the panel. The copied numbers mean the same spot only while the panel and both
        // placeholders share this parent and the Center anchor.
        var usualPlace = Node(window, "UsualPanelPlaceholder").At(Center, UsualPanelPosition, UsualPanelSize);
        var bossPlace = Node(window, "BossPanelPlaceholder").At(Center, BossPanelPosition, BossPanelSize);

        var panel = Box(window, "Panel", UiPalette.Card, 56f).At(Center, UsualPanelPosition, UsualPanelSize).KeptInside(margin: 70f);
        Raise(panel);
        panel.OutlineColor = UiPalette.Gold;
        panel.OutlineWidth = 8f;
        var picture = Picture(panel.Transform);

        var ribbon = Decor(panel.Transform, "Ribbon", UiPalette.Purple, 40f).At(Top, new Vector2(0f, -62f), new Vector2(660f, 132f));
        Raise(ribbon);
        ribbon.OutlineColor = UiPalette.Gold;
        ribbon.OutlineWidth = 8f;
        var title = Caption(ribbon.Transform, "EPIC MONSTER", 76f, PurpleDark);
        title.Color = UiPalette.Gold;

        // Takes its width from the usual panel alone, which fits both places because both panels
        // are 920 wide. If the boss width changes, this block will not follow.
        var info = Node(panel.Transform, "Info").At(Bottom, Vector2.Zero, new Vector2(UsualPanelSize.X, InfoHeight));
        // The blank texts and the "0/0" below are only starting values; ShowMonster overwrites
        // them for each offer.
        var name = Label(info.Transform, "Name", "", 84f, UiPalette.Ink).At(Top, new Vector2(0f, 10f), new Vector2(820f, 104f));
        var description = Label(info.Transform, "Description", "", 38f, Color.FromHex("#5B4C80")).At(Top, new Vector2(0f, 116f), new Vector2(800f, 104f));
        description.Wrap = true;
        description.MinFontSize = 24f;
        var stats = Node(info.Transform, "Stats").At(Top, new Vector2(0f, 232f), new Vector2(276f, 88f));
        // Enlarges the card's stats from 276 by 88 to about 442 by 141. Starting at 232 they end
        // near 373, just above the progress bar at 394, so a larger scale would need the rows
        // below moved.
        stats.LocalScale = new Vector2(1.6f);
        var (hp, damage) = CardWidgetLayout.Stats(stats.Transform);

        var bar = AdsProgressBarLayout.Build(info.Transform, "AdsProgressBar", new Vector2(720f, 64f));
        // Repeats the size given to the bar's own layout on the line above; change both together.
        bar.At(Top, new Vector2(0f, 394f), new Vector2(720f, 64f));
        var ads = Label(bar.Transform, "Ads", "0/0", 48f, UiPalette.White, 5f).Fill(4f);
        var adsDescription = Label(info.Transform, "AdsDescription", "", 44f, UiPalette.Purple).At(Top, new Vector2(0f, 470f), new Vector2(840f, 64f));
        adsDescription.MinFontSize = 24f;

        var confirm = UiKit.Button(info.Transform, "ConfirmButton", UiPalette.Green, 64f).At(Bottom, new Vector2(0f, -44f), new Vector2(640f, 170f));
        AddSoldierButtonLayout.AdBadge(confirm.Transform).At(Left, new Vector2(40f, 0f), new Vector2(120f, 76f));
        Caption(confirm.Transform, "GET IT!", 84f, UiPalette.GreenDark).At(Right, new Vector2(-30f, 0f), new Vector2(420f, 140f));

        // Under the panel, so it follows the panel to either place.
        var dismiss = UiKit.Button(panel.Transform, "DismissButton", Color.FromHex("#5B4C80"), 48f).At(Bottom, new Vector2(0f, 130f), new Vector2(440f, 100f));
        // Relies on the kit's button carrying an Image on the same object; without one this would
        // throw.
        dismiss.GetComponent<Image>()!.OutlineWidth = 4f;
        Caption(dismiss.Transform, "No, thanks", 52f, UiPalette.Ink);

        // Comes last because the view takes its widgets once, in its constructor. The arguments
        // are named since many share a type, and two swapped texts would still compile.
        var view = root.GameObject.AddComponent(new MonsterWindowView(new MonsterWindowParts(
            NameText: name,
            HealthText: hp,
            DamageText: damage,
            DescriptionText: description,
            AdsText: ads,
            AdsDescriptionText: adsDescription,
            ConfirmButton: confirm,
            DismissButton: dismiss,
            BossText: boss,
            BossNameText: bossName,
            UsualPanelPlaceholder: usualPlace,
            BossPanelPlaceholder: bossPlace,
            UsualPanel: panel.RectTransform,
            AdsProgressBarView: bar,
            MonsterImage: picture)));
        return view;
    }

    /// <summary>The picture takes what the panel leaves above the info block, in either place.</summary>
    private static Image Picture(Transform panel)
    {
        var back = Decor(panel, "PictureBack", Color.FromHex("#C9B3FF"), 44f).RectTransform;
        back.SetAnchors(Vector2.Zero, Vector2.One);
        back.Pivot = Top;
        back.AnchoredPosition = new Vector2(0f, PictureTop);
        // Size is relative to the panel because the anchors span it: 1400 - (96 + 770) = 534 high
        // in the usual place, 1260 - 866 = 394 in the boss place, and 920 - 100 = 820 wide in
        // both.
        back.SizeDelta = new Vector2(-100f, -(PictureTop + InfoHeight));
        var picture = Decor(back.Transform, "MonsterImage", UiPalette.White).Fill(10f);
        // The live figure of the showcase's window place: the monster offered, moving.
        picture.SpriteId = MonsterSceneView.PictureOf(DisplayType.MainWindow);
        // The frame's proportions differ between the two places, so without this the monster would
        // be squashed on boss levels.
        picture.PreserveAspect = true;
        return picture;
    }

    private static (GameObject Banner, Text Name) BossBanner(Transform window)
    {
        // The rows fill the 290 height exactly: ribbon 0 to 140, name 150 to 230, hint 230 to 290.
        // A taller row needs a taller banner.
        var banner = Node(window, "BossText").At(Top, new Vector2(0f, 70f), new Vector2(900f, 290f));
        var ribbon = Decor(banner.Transform, "Ribbon", Boss, 40f).At(Top, Vector2.Zero, new Vector2(700f, 140f));
        Raise(ribbon);
        ribbon.OutlineColor = UiPalette.White;
        ribbon.OutlineWidth = 8f;
        Caption(ribbon.Transform, "BOSS LEVEL", 88f, BossDark);
        // The boss's own name over its head would only show darkened through the backdrop; the banner names it.
        var name = Label(banner.Transform, "BossName", "", 68f, BossName, 6f).At(Top, new Vector2(0f, 150f), new Vector2(900f, 80f));
        name.MinFontSize = 36f;
        Label(banner.Transform, "Hint", "Take an epic monster into the boss fight!", 42f, UiPalette.White, 5f)
            .At(Bottom, Vector2.Zero, new Vector2(900f, 60f));
        // Stays hidden until ShowMonster is called for a boss level; setting the boss's name does
        // not reveal it.
        banner.GameObject.SetActive(false);
        return (banner.GameObject, name);
    }
}
