using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>
/// Builds the card obtain window: a "NEW CARD!" card with the monster, its name and its numbers over a
/// dimmed background, a continue button under it and a close button in the corner. It starts hidden.
/// </summary>
internal static class CardObtainWindowLayout
{
    /// <summary>The frame and the numbers panel of a common card, and of an epic one.</summary>
    public static readonly Color CommonBody = UiPalette.Ranged;
    public static readonly Color CommonPanel = Color.FromHex("#1D5FB0");
    public static readonly Color EpicBody = UiPalette.Purple;
    public static readonly Color EpicPanel = Color.FromHex("#4B2A99");

    private static readonly Vector2 CardSize = new(640f, 900f);

    public static CardObtainWindowView Build(Transform canvas, RectTransform collectionButton)
    {
        // The clear root keeps taps off the arena also while the dimming is off during the flight.
        var root = Box(canvas, "CardObtainWindow", UiPalette.Clear).Fill();
        root.GameObject.SetActive(false);
        var window = root.Transform;
        var background = Decor(window, "Background", UiPalette.Backdrop).Fill();

        var body = Node(window, "Body").At(Center, new Vector2(0f, -60f), CardSize);
        var glow = Decor(body.Transform, "Glow", UiPalette.GoldLight.WithAlpha(0.3f), 420f).At(Center, new Vector2(0f, -60f), new Vector2(900f));
        glow.OutlineColor = UiPalette.Gold.WithAlpha(0.25f);
        glow.OutlineWidth = 40f;
        var frame = Decor(body.Transform, "CardBody", UiPalette.Ranged, 56f).Fill();
        Raise(frame);
        frame.OutlineColor = UiPalette.White;
        frame.OutlineWidth = 10f;
        var pictureBack = Decor(body.Transform, "PictureBack", UiPalette.White.WithAlpha(0.85f), 40f).At(Top, new Vector2(0f, 34f), new Vector2(572f, 500f));
        var picture = Decor(pictureBack.Transform, "CharacterImage", UiPalette.White).Fill(12f);
        picture.PreserveAspect = true;
        var name = Label(body.Transform, "CharacterName", "", 84f, UiPalette.White, 8f).At(Top, new Vector2(0f, 552f), new Vector2(580f, 110f));
        var panel = Decor(body.Transform, "ParamsPanel", UiPalette.Ink, 40f).At(Bottom, new Vector2(0f, -30f), new Vector2(572f, 196f));
        // The album card's numbers, at twice their size.
        var stats = Node(panel.Transform, "Stats").At(Center, Vector2.Zero, new Vector2(276f, 88f));
        stats.LocalScale = new Vector2(1.9f);
        var (hp, damage) = CardWidgetLayout.Stats(stats.Transform);

        var ribbon = Decor(body.Transform, "Ribbon", UiPalette.Gold, 40f).At(Top, new Vector2(0f, -80f), new Vector2(600f, 128f));
        Raise(ribbon);
        ribbon.OutlineColor = UiPalette.White;
        ribbon.OutlineWidth = 8f;
        Caption(ribbon.Transform, "NEW CARD!", 80f, UiPalette.OrangeDark);

        var next = UiKit.Button(window, "ContinueButton", UiPalette.Green, 70f).At(Bottom, new Vector2(0f, -150f), new Vector2(640f, 190f));
        GamepadShortcut.Add(next, PadButton.A);
        Caption(next.Transform, "CONTINUE", 92f, UiPalette.GreenDark);
        var close = UiKit.Button(window, "CloseButton", UiPalette.Pink, 60f).At(TopRight, new Vector2(-40f, 200f), new Vector2(120f, 120f));
        Caption(close.Transform, "X", 68f, Color.FromHex("#B02848"));

        var view = root.GameObject.AddComponent(new CardObtainWindowView(new CardObtainWindowParts(
            Body: body,
            Background: background,
            CharacterSprite: picture,
            CardBodySprite: frame,
            ParamsPanelSprite: panel,
            CommonBodySprite: CommonBody,
            CommonPanelSprite: CommonPanel,
            EpicBodySprite: EpicBody,
            EpicPanelSprite: EpicPanel,
            Hp: hp,
            Damage: damage,
            CharacterName: name,
            CloseButton: close,
            ContinueButton: next,
            CollectionButtonRect: collectionButton)));
        return view;
    }
}
