/*
 * Assembles the two kinds of album card from small private builders, each of which adds one piece
 * to a parent and hands back the widget its caller needs. BuildCommon and BuildEpic start from the
 * face, place the pieces on it at fixed offsets and finish by attaching a view component that
 * receives the widgets it will change later. The epic card shares the face, picture, name and
 * number pills, and adds an ads bar and a purchase button. No state is kept between calls, so each
 * call yields a new card under the given parent.
 */
using System.Numerics;
using Core.CardCollection;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the card widgets of the two albums: a picture over the name and the hit points and damage.</summary>
internal static class CardWidgetLayout
{
    /// <summary>
    /// The offsets below assume these heights. On the common card the name ends at 256 + 56 = 312
    /// and the numbers start at 420 - 16 - 88 = 316, so a shorter card would make them overlap.
    /// </summary>
    public static readonly Vector2 CommonSize = new(300f, 420f);
    public static readonly Vector2 EpicSize = new(300f, 580f);

    private static readonly Vector2 PictureSize = new(272f, 236f);
    private static readonly Color CommonPictureBack = Color.FromHex("#D7E9FF");
    private static readonly Color EpicPictureBack = Color.FromHex("#C9B3FF");
    private static readonly Color EpicFace = Color.FromHex("#F4EDFF");
    private static readonly Color HpColor = Color.FromHex("#FF5A7A");
    private static readonly Color HpDark = Color.FromHex("#B02848");
    private static readonly Color DamageDark = Color.FromHex("#B65D00");

    public static CharacterCardView BuildCommon(Transform parent)
    {
        var face = Face(parent, "CharacterCard", UiPalette.Card, Color.FromHex("#B9A8E0"));
        var picture = Picture(face.Transform, CommonPictureBack);
        var lockImage = Padlock(face.Transform);
        var name = Name(face.Transform);
        // This panel and the padlock share the foot of the card and both leave here active;
        // CharacterCardView.SetCardState shows one and hides the other.
        var data = Node(face.Transform, "CharacterData").At(Bottom, new Vector2(0f, -16f), new Vector2(276f, 88f));
        var (hp, damage) = Stats(data.Transform);
        var card = face.GameObject.AddComponent(new CharacterCardView(new CharacterCardParts(Texts: new CardTexts(Hp: hp, Damage: damage, CharacterName: name),
            CharacterImage: picture, CharacterDataPanel: data.GameObject, LockImage: lockImage)));
        return card;
    }

    public static EpicCharacterCardView BuildEpic(Transform parent)
    {
        var face = Face(parent, "EpicCharacterCard", EpicFace, UiPalette.Gold);
        // Face has already applied CommonSize, so the epic size must be set after it.
        face.RectTransform.SizeDelta = EpicSize;
        var picture = Picture(face.Transform, EpicPictureBack);
        var name = Name(face.Transform);
        // The rows run down from the top edge: numbers from 314 to 402, bar from 420 to 454,
        // button from 580 - 18 - 92 = 470 to 562.
        var data = Node(face.Transform, "CharacterData").At(Top, new Vector2(0f, 314f), new Vector2(276f, 88f));
        var bar = AdsProgressBarLayout.Build(face.Transform, "AdsProgressBar", new Vector2(264f, 34f));
        bar.At(Top, new Vector2(0f, 420f), new Vector2(264f, 34f));

        var buy = UiKit.Button(face.Transform, "CardPurchaseButton", UiPalette.Green, 34f).At(Bottom, new Vector2(0f, -18f), new Vector2(264f, 92f));
        AddSoldierButtonLayout.AdBadge(buy.Transform).At(Left, new Vector2(16f, 0f), new Vector2(84f, 52f));
        // The 0/0 stands until SetAdsCount writes the real progress.
        var amount = Label(buy.Transform, "AdsAmount", "0/0", 52f, UiPalette.White, 5f).At(Right, new Vector2(-16f, 0f), new Vector2(140f, 70f));
        amount.OutlineColor = UiPalette.GreenDark;

        // Covers the same rectangle as the purchase button and starts hidden, so a new card looks
        // locked until SetCardState switches the two.
        var owned = Decor(face.Transform, "AlreadyPurchased", UiPalette.Gold, 34f).At(Bottom, new Vector2(0f, -18f), new Vector2(264f, 92f));
        owned.OutlineColor = UiPalette.White;
        owned.OutlineWidth = 5f;
        Caption(owned.Transform, "OWNED", 50f, UiPalette.OrangeDark);
        owned.GameObject.SetActive(false);

        var (hp, damage) = Stats(data.Transform);
        var card = face.GameObject.AddComponent(new EpicCharacterCardView(new EpicCharacterCardParts(
            Texts: new CardTexts(Hp: hp, Damage: damage, CharacterName: name),
            CharacterImage: picture,
            CharacterBuyPanel: buy.GameObject,
            AlreadyPurchasedText: owned.GameObject,
            CardPurchaseButton: buy,
            AdsAmount: amount,
            AdsProgressBarView: bar)));
        return card;
    }

    /// <summary>The two numbers side by side: hit points in red, damage in orange.</summary>
    public static (Text Hp, Text Damage) Stats(Transform panel)
    {
        // Two pills of 134 in a panel of 276 leave a gap of 8. Both results are of type Text, so
        // swapping them would still compile but show each number under the wrong caption.
        var hp = StatPill(panel, "Hp", "HP", Left, HpColor, HpDark);
        var damage = StatPill(panel, "Damage", "DMG", Right, UiPalette.Orange, DamageDark);
        return (hp, damage);
    }

    private static Image Face(Transform parent, string name, Color color, Color rim)
    {
        var face = Box(parent, name, color, 30f);
        face.RectTransform.SizeDelta = CommonSize;
        Raise(face);
        face.OutlineColor = rim;
        face.OutlineWidth = 6f;
        return face;
    }

    private static Image Picture(Transform face, Color back)
    {
        var frame = Decor(face, "PictureBack", back, 22f).At(Top, new Vector2(0f, 14f), PictureSize);
        // The inner image is returned rather than its frame, so changing the sprite later leaves
        // the coloured back in place.
        var picture = Decor(frame.Transform, "CharacterImage", UiPalette.White).Fill(6f);
        picture.PreserveAspect = true;
        return picture;
    }

    private static Text Name(Transform face)
    {
        var name = Label(face, "CharacterName", "", 44f, UiPalette.Ink).At(Top, new Vector2(0f, 256f), new Vector2(280f, 56f));
        name.MinFontSize = 24f;
        return name;
    }

    /// <summary>A gold padlock where the numbers show once the card is unlocked.</summary>
    private static GameObject Padlock(Transform face)
    {
        var padlock = Node(face, "Lock").At(Bottom, new Vector2(0f, -10f), new Vector2(84f, 96f));
        // Filled with the card's own colour: a clear shape draws no outline.
        var shackle = Decor(padlock.Transform, "Shackle", UiPalette.Card, 26f).At(Top, Vector2.Zero, new Vector2(54f, 72f));
        shackle.OutlineColor = UiPalette.GoldDark;
        shackle.OutlineWidth = 11f;
        // Added after the shackle and 60 high in a node of 96, the body starts at 36 and overlaps
        // the shackle's lower 36 units.
        var body = Decor(padlock.Transform, "Body", UiPalette.Gold, 13f).At(Bottom, Vector2.Zero, new Vector2(84f, 60f));
        body.OutlineColor = UiPalette.GoldDark;
        body.OutlineWidth = 4f;
        Decor(body.Transform, "Keyhole", UiPalette.GoldDark, 6f).At(Center, Vector2.Zero, new Vector2(13f, 28f));
        return padlock.GameObject;
    }

    private static Text StatPill(Transform panel, string name, string caption, Vector2 side, Color color, Color dark)
    {
        var pill = Decor(panel, name, color, 22f).At(side, Vector2.Zero, new Vector2(134f, 84f));
        pill.OutlineColor = UiPalette.White;
        pill.OutlineWidth = 4f;
        var title = Label(pill.Transform, "Caption", caption, 28f, UiPalette.White.WithAlpha(0.9f)).At(Top, new Vector2(0f, 4f), new Vector2(120f, 30f));
        title.MinFontSize = 20f;
        // Only this number is returned to be updated; the caption keeps the text given here.
        var value = Label(pill.Transform, "Value", "0", 42f, UiPalette.White, 4f).At(Bottom, new Vector2(0f, -4f), new Vector2(124f, 50f));
        value.OutlineColor = dark;
        return value;
    }
}
