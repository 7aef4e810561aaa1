using System.Numerics;
using Core.Monsters;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>
/// Builds the gameplay screen. Its root takes no taps, so drags on the track and the arena reach the
/// game; only its buttons (and the add-soldier tutorial's dimming) stop them.
/// </summary>
internal static class GameplayScreenLayout
{
    private static readonly Vector2 BottomFrameSize = new(1080f, 700f);

    // Where the offers stood from the screen's middle (455 below it), from the bottom frame's middle.
    private const float OffersAboveRowMiddle = 455f - (1920f / 2f - 700f / 2f);

    /// <summary>The dismiss zone's face, and its face while a held fighter is over it.</summary>
    public static readonly Color DismissZoneIdle = Color.FromHex("#C1121F");
    public static readonly Color DismissZoneLit = Color.FromHex("#FF4D6D");

    public static GameplayScreenView Build(Transform canvas, string? meleePicture, string? rangedPicture)
    {
        var root = Node(canvas, "GameplayScreen");
        root.Stretch();
        root.GameObject.SetActive(false);
        var screen = root.Transform;

        // Nearly as wide as the screen: drawn larger it shrinks back, or the arena's "lvl N" at its left end leaves the screen.
        var levelGroup = Node(screen, "LevelProgress").At(Top, new Vector2(0f, 40f), new Vector2(1020f, 130f)).KeptInside();
        var levelNumber = Label(levelGroup.Transform, "LevelNumber", "Level 1", 88f, UiPalette.White, 9f).Fill();
        var arenaLevelNumber = Label(levelGroup.Transform, "ArenaLevelNumber", "lvl 1", 68f, UiPalette.White, 7f)
            .At(Left, new Vector2(10f, 0f), new Vector2(300f, 110f));
        arenaLevelNumber.Alignment = TextAlign.MiddleLeft;
        arenaLevelNumber.GameObject.SetActive(false);

        var (coinsPanel, coinsAmount, coinsCount) = CoinsPanel(screen);
        coinsPanel.GameObject.SetActive(false);

        var collection = SideButton(screen, "CollectionButton", "CARDS", UiPalette.Ranged, Color.FromHex("#1D5FB0"), UiPalette.White, new Vector2(30f, 200f));
        var outlineStar = Decor(screen, "OutlineStar", UiPalette.Gold, 54f).At(TopLeft, new Vector2(18f, 388f), new Vector2(194f, 194f));
        outlineStar.OutlineColor = UiPalette.GoldLight;
        outlineStar.OutlineWidth = 8f;
        var epicCollection = SideButton(screen, "EpicCollectionButton", "EPIC", UiPalette.Purple, Color.FromHex("#4B2A99"), UiPalette.Gold, new Vector2(30f, 400f));
        var starGroup = outlineStar.GameObject.AddComponent<WidgetGroup>();
        collection.GameObject.SetActive(false);
        epicCollection.GameObject.SetActive(false);
        outlineStar.GameObject.SetActive(false);

        // Between the player's grid and the buy buttons, so the offers never cover a cell; in a frame as the bottom row's, which
        // shrinks back with it, and under the dimming, which the buy buttons stand over.
        var offers = BottomFrame(screen, "OfferRow");
        var (epicLeft, epicNameLeft) = EpicOffer(offers, "EpicButtonLeft", Left, new Vector2(24f, OffersAboveRowMiddle), DisplayType.LeftButton);
        var (epicRight, epicNameRight) = EpicOffer(offers, "EpicButtonRight", Right, new Vector2(-24f, OffersAboveRowMiddle), DisplayType.RightButton);

        var dimmed = Layer(screen, "DimmedScreen", new Color(0f, 0f, 0f, 0.6f));
        var dimmedGroup = dimmed.GameObject.AddComponent<WidgetGroup>();
        // The buy lesson's words, over the hand that points at the melee button; they show with the dimming.
        var buyText = Decor(dimmed.Transform, "BuyLessonText", UiPalette.Shade, 36f).At(BottomLeft, new Vector2(30f, -610f), new Vector2(460f, 96f));
        buyText.OutlineColor = UiPalette.White;
        buyText.OutlineWidth = 4f;
        Label(buyText.Transform, "Text", "Buy a fighter", 56f, UiPalette.White, 5f).Fill(10f);
        dimmed.GameObject.SetActive(false);

        // The buy buttons with the fight button between them fill the screen's width: a larger UI shrinks the row back as one.
        var bottomRow = BottomFrame(screen, "BottomRow");
        var melee = AddSoldierButtonLayout.Build(bottomRow, "AddMeleeButton", "MELEE", UiPalette.Melee, Color.FromHex("#A8341A"), meleePicture, withFreeSoldiers: true);
        melee.RectTransform.At(BottomLeft, new Vector2(30f, -60f), AddSoldierButtonLayout.Size);
        GamepadShortcut.Add(melee, PadButton.LeftShoulder);
        var ranged = AddSoldierButtonLayout.Build(bottomRow, "AddRangerButton", "RANGED", UiPalette.Ranged, Color.FromHex("#1D5FB0"), rangedPicture, withFreeSoldiers: false);
        ranged.RectTransform.At(BottomRight, new Vector2(-30f, -60f), AddSoldierButtonLayout.Size);
        GamepadShortcut.Add(ranged, PadButton.RightShoulder);
        melee.GameObject.SetActive(false);
        ranged.GameObject.SetActive(false);

        var (fightButton, fightPulse) = FightButton(bottomRow);
        fightButton.GameObject.SetActive(false);

        var animHand = Hand(bottomRow, "AddSoldierHand", new Vector2(110f, 150f), pointsDown: true);
        animHand.RectTransform.At(BottomLeft, new Vector2(125f, -340f), new Vector2(110f, 150f));
        animHand.GameObject.SetActive(false);

        var (arrow, handRect, mergeText, lessonHint) = MergeTutorial(screen);
        var dismissZone = DismissZone(screen);

        var view = root.GameObject.AddComponent(new GameplayScreenView(new GameplayScreenParts(
            LevelNumber: levelNumber,
            ArenaLevelNumber: arenaLevelNumber,
            LevelXGamobjekt: levelGroup.GameObject.AddComponent<WidgetGroup>(),
            CoinsPanel: coinsPanel,
            CoinsAmount: coinsAmount,
            CoinsCount: coinsCount,
            FightButton: fightButton,
            FightButtonAnimation: fightPulse,
            AddMeleeSoldierButton: melee,
            AddRangerSoldierButton: ranged,
            CollectionButton: collection,
            EpicCollectionButton: epicCollection,
            OutlineStar: starGroup,
            EpicButtonLeft: epicLeft,
            EpicButtonRight: epicRight,
            DimmedScreen: dimmedGroup,
            AnimHand: animHand.RectTransform,
            ArrowRect: arrow,
            HandRect: handRect,
            MergeTextObject: mergeText,
            LessonHint: lessonHint,
            CanvasRect: RectTransform.Require(canvas.GameObject),
            DismissZone: dismissZone,
            EpicNameLeft: epicNameLeft,
            EpicNameRight: epicNameRight)));
        return view;
    }

    /// <summary>Over the buy and fight buttons, which cannot be pressed while a fighter is held anyway.</summary>
    private static FighterDismissZoneView DismissZone(Transform screen)
    {
        var face = Decor(screen, "DismissZone", DismissZoneIdle, 60f).At(Bottom, new Vector2(0f, -36f), new Vector2(1040f, 330f)).KeptInside();
        Raise(face);
        face.OutlineColor = UiPalette.White;
        face.OutlineWidth = 8f;
        var dark = Color.FromHex("#6A040F");
        var caption = Label(face.Transform, "Caption", "DISMISS", 110f, UiPalette.White, 9f).At(Top, new Vector2(0f, 60f), new Vector2(900f, 130f));
        caption.OutlineColor = dark;
        caption.RaycastTarget = false;
        var hint = Label(face.Transform, "Hint", "Drop a fighter here to let it leave your team", 46f, UiPalette.White, 4f)
            .At(Top, new Vector2(0f, 200f), new Vector2(960f, 70f));
        hint.OutlineColor = dark;
        hint.RaycastTarget = false;
        var zone = face.GameObject.AddComponent(new FighterDismissZoneView(
            new FighterDismissZoneParts(Face: face, IdleColor: DismissZoneIdle, LitColor: DismissZoneLit)));
        face.GameObject.SetActive(false);
        return zone;
    }

    /// <summary>The dark pill with a coin and the amount, which counts to each new one; the lobby and the gameplay screen share it.</summary>
    public static (WidgetGroup Panel, Text Amount, CountUpText Count) CoinsPanel(Transform screen)
    {
        var panel = Decor(screen, "CoinsPanel", UiPalette.Shade, 55f).At(TopRight, new Vector2(-30f, 50f), new Vector2(340f, 110f));
        panel.OutlineColor = UiPalette.Gold;
        panel.OutlineWidth = 4f;
        Coin(panel.Transform, "Coin", 84f).At(Left, new Vector2(14f, 0f), new Vector2(84f));
        var amount = Label(panel.Transform, "CoinsAmount", "0", 64f, UiPalette.White, 5f).At(Right, new Vector2(-22f, 0f), new Vector2(210f, 90f));
        amount.Alignment = TextAlign.MiddleRight;
        return (panel.GameObject.AddComponent<WidgetGroup>(), amount, CountUp(amount, AmountFormat.Format));
    }

    private static Button SideButton(Transform screen, string name, string caption, Color color, Color dark, Color cards, Vector2 position)
    {
        var button = UiKit.Button(screen, name, color, 40f).At(TopLeft, position, new Vector2(170f, 170f));
        // Two stacked cards as the album's picture.
        var back = Decor(button.Transform, "CardBack", cards, 12f).At(Top, new Vector2(-14f, 18f), new Vector2(62f, 84f));
        back.OutlineColor = dark;
        back.OutlineWidth = 4f;
        var front = Decor(button.Transform, "CardFront", cards, 12f).At(Top, new Vector2(14f, 30f), new Vector2(62f, 84f));
        front.OutlineColor = dark;
        front.OutlineWidth = 4f;
        var label = Label(button.Transform, "Caption", caption, 40f, UiPalette.White, 4f).At(Bottom, new Vector2(0f, -8f), new Vector2(160f, 52f));
        label.OutlineColor = dark;
        return button;
    }

    /// <summary>An epic offer: the offered monster's live figure and its name over the advertisement badge.</summary>
    /// <summary>The screen's bottom, as wide as the reference screen, shrunk back inside the canvas when the UI is drawn larger.</summary>
    private static Transform BottomFrame(Transform screen, string name) =>
        Node(screen, name).At(Bottom, Vector2.Zero, BottomFrameSize).KeptInside().Transform;

    private static (Button Button, Text Name) EpicOffer(Transform screen, string name, Vector2 side, Vector2 position, DisplayType place)
    {
        var button = UiKit.Button(screen, name, UiPalette.Purple, 40f).At(side, position, new Vector2(200f, 270f));
        button.GetComponent<Image>()!.OutlineColor = UiPalette.Gold;
        var dark = Color.FromHex("#4B2A99");
        var title = Label(button.Transform, "Title", "EPIC", 38f, UiPalette.Gold, 4f).At(Top, new Vector2(0f, 10f), new Vector2(180f, 46f));
        title.OutlineColor = dark;
        var stage = Decor(button.Transform, "Stage", dark, 28f).At(Top, new Vector2(0f, 54f), new Vector2(170f, 124f));
        var figure = Decor(stage.Transform, "Figure", UiPalette.White).Fill(2f);
        figure.SpriteId = MonsterSceneView.PictureOf(place);
        figure.PreserveAspect = true;
        var monster = Label(button.Transform, "MonsterName", "", 30f, UiPalette.White, 3f).At(Top, new Vector2(0f, 180f), new Vector2(190f, 34f));
        monster.OutlineColor = dark;
        AddSoldierButtonLayout.AdBadge(button.Transform).At(Bottom, new Vector2(0f, -8f), new Vector2(96f, 46f));
        button.GameObject.SetActive(false);
        return (button, monster);
    }

    /// <summary>A clear hit area around the pulsing face, so the part that grows and shrinks is not what takes the tap.</summary>
    private static (Button Button, RectTransform Pulse) FightButton(Transform screen)
    {
        var hit = Box(screen, "FightButton", UiPalette.Clear).At(Bottom, new Vector2(0f, -80f), new Vector2(340f, 190f));
        var pulse = Node(hit.Transform, "Pulse");
        pulse.Stretch();
        var face = Box(pulse.Transform, "Face", UiPalette.Green, 64f).Fill();
        Raise(face);
        face.RaycastTarget = false;
        face.OutlineColor = UiPalette.White;
        face.OutlineWidth = 8f;
        Caption(face.Transform, "FIGHT!", 92f, UiPalette.GreenDark);
        var button = hit.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, pulse);
    }

    /// <summary>
    /// The merge lesson: an arrow growing from the dragged cell, a hand whose fingertip rides its end, and
    /// over the pair the caption, or for a moment after a refused drop the hint. The view places them.
    /// </summary>
    private static (RectTransform Arrow, RectTransform Hand, RectTransform Text, RectTransform Hint) MergeTutorial(Transform screen)
    {
        var arrow = Decor(screen, "MergeArrow", new Color(1f, 1f, 1f, 0.9f), 22f).RectTransform;
        arrow.SetAnchors(Center, Center);
        arrow.Pivot = Left;
        arrow.SizeDelta = new Vector2(0f, 44f);

        // A point where the fingertip is: the finger hangs from it by its tip.
        var hand = Node(screen, "MergeHand");
        hand.SetAnchors(Center, Center);
        hand.SizeDelta = Vector2.Zero;
        var finger = Hand(hand.Transform, "Hand", new Vector2(110f, 150f)).RectTransform;
        finger.SetAnchors(Center, Center);
        finger.Pivot = new Vector2(0.58f, 0f);
        hand.GameObject.SetActive(false);

        var caption = OverThePair(screen, "MergeText", UiPalette.Shade, "Drag to merge!", 460f);
        var hint = OverThePair(screen, "LessonHint", UiPalette.Melee, "Drop it on its twin", 560f);
        hint.OutlineColor = UiPalette.White;
        hint.OutlineWidth = 5f;
        return (arrow, hand, caption.RectTransform, hint.RectTransform);
    }

    /// <summary>A pill whose bottom edge stands clear above the point it is placed at, over the fighters' heads.</summary>
    private static Image OverThePair(Transform screen, string name, Color color, string text, float width)
    {
        var pill = Decor(screen, name, color, 36f);
        var rect = pill.RectTransform;
        rect.SetAnchors(Center, Center);
        rect.Pivot = new Vector2(0.5f, 2.6f);
        rect.SizeDelta = new Vector2(width, 90f);
        Label(pill.Transform, "Text", text, 54f, UiPalette.White, 5f).Fill(10f);
        pill.GameObject.SetActive(false);
        return pill;
    }
}
