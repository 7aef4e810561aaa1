/*
 * Builds a canvas holding a centred row of cards, two lines of text and one button. Build receives
 * a ready-made confetti effect and wires the button to it, so after construction the click handler
 * is the only code here that runs. Label and Place are the shared helpers: the first creates bold
 * text, the second positions a rect against a point of its parent. Anchor y 0 is the top edge and
 * 1 the bottom, so offsets are positive going down and negative going up.
 */
using System.Numerics;
using Core.Figures;
using MonsterMarch.Engine;
using Color = MonsterMarch.Engine.Color;
using Image = MonsterMarch.Engine.Image;

namespace MonsterMarch.Desktop;

/// <summary>The demo's overlay: a title at the top and a button at the bottom that toggles confetti.</summary>
public static class DemoUi
{
    private static readonly Color Ink = Color.FromHex("#3B2A6B");
    private static readonly Color ButtonColor = Color.FromHex("#FFB800");

    private static readonly Color CardColor = new(1f, 1f, 1f, 0.92f);
    private const float CardWidth = 168f;
    private const float CardGap = 18f;

    public static void Build(World world, SpriteCatalog sprites, ParticleEffect confetti)
    {
        var root = new GameObject(world, "Canvas");
        root.AddComponent<Canvas>();
        BuildCards(world, root.Transform, sprites);

        var title = Label(world, root.Transform, "Title", "Monster March", 112f);
        // Anchored and pivoted at the top centre, the box runs from 70 to 220 below the top edge.
        Place(title.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(1000f, 150f));
        title.Color = Color.White;
        title.OutlineColor = Ink;
        title.OutlineWidth = 9f;

        var subtitle = Label(world, root.Transform, "Subtitle", "Demo scene: tap the button!", 50f);
        // The box's lower edge is 310 above the bottom of the canvas. The button below it reaches
        // from 150 to 290, which leaves a gap of 20.
        Place(subtitle.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -310f), new Vector2(1000f, 70f));
        subtitle.Color = Color.White;
        subtitle.OutlineColor = Ink;
        subtitle.OutlineWidth = 5f;

        var buttonObject = new GameObject(world, "Confetti Button", root.Transform);
        var face = buttonObject.AddComponent<Image>();
        face.Color = ButtonColor;
        face.CornerRadius = 60f;
        face.Shadow = true;
        face.ShadowOffset = new Vector2(0f, 12f);
        face.ShadowColor = new Color(0.23f, 0.16f, 0.42f, 0.45f);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 6f;
        Place(face.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(640f, 140f));
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = face;

        var caption = Label(world, buttonObject.Transform, "Caption", "Confetti: off", 64f);
        // The caption fills the button, so it follows any change to the button's size.
        caption.RectTransform.Stretch();
        caption.Color = Color.White;
        caption.OutlineColor = Color.FromHex("#B66A00");
        caption.OutlineWidth = 5f;

        button.OnClick.AddListener(() =>
        {
            if (confetti.IsEmitting) confetti.Stop();
            else confetti.Play();
            // The caption is read back from the effect after the call rather than kept in a flag
            // of its own, so it cannot drift from the effect's state.
            caption.Value = confetti.IsEmitting ? "Confetti: on" : "Confetti: off";
        });
    }

    /// <summary>A row of monster cards under the title; the last one is still locked and shows a silhouette.</summary>
    private static void BuildCards(World world, Transform parent, SpriteCatalog sprites)
    {
        var looks = LookPresets.All;
        // Centre of the first card, chosen so that the whole row is centred on 0. With three cards
        // the row is 3 * 168 + 2 * 18 = 540 wide, so the first centre is -270 + 84 = -186 and the
        // next ones fall at 0 and 186.
        float left = -(looks.Length * CardWidth + (looks.Length - 1) * CardGap) * 0.5f + CardWidth * 0.5f;
        for (int i = 0; i < looks.Length; i++)
        {
            string id = "demo-card-" + i;
            // The drawing is registered under its id before the picture below refers to that id or
            // to its silhouette.
            sprites.RegisterDrawing(id, new FigurePicture(looks[i]));
            // Depends on the order of LookPresets.All: a look appended there becomes the locked
            // one.
            bool locked = i == looks.Length - 1;
            var card = new GameObject(world, "Card " + i, parent).AddComponent<Image>();
            card.Color = CardColor;
            card.CornerRadius = 28f;
            card.Shadow = true;
            card.ShadowColor = new Color(0.23f, 0.16f, 0.42f, 0.3f);
            Place(card.RectTransform, new Vector2(0.5f, 0f), new Vector2(left + i * (CardWidth + CardGap), 215f), new Vector2(CardWidth, 190f));
            var picture = new GameObject(world, "Picture", card.Transform).AddComponent<Image>();
            picture.SpriteId = locked ? SpriteCatalog.SilhouetteOf(id) : id;
            picture.PreserveAspect = true;
            // The picture is decoration and should not take pointer hits.
            picture.RaycastTarget = false;
            picture.RectTransform.Stretch(6f);
        }
    }

    private static Text Label(World world, Transform parent, string name, string value, float size)
    {
        var text = new GameObject(world, name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        return text;
    }

    /// <summary>Anchors the rect at <paramref name="anchor"/> of its parent, pivoting on the same point.</summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
