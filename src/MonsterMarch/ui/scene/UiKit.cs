using System.Numerics;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The scene builder's widget helpers: placed boxes, labels, buttons, the coin and the pointing hand.</summary>
internal static class UiKit
{
    /// <summary>An empty rect object under <paramref name="parent"/>.</summary>
    public static RectTransform Node(Transform parent, string name) =>
        RectTransform.Require(new GameObject(parent.GameObject.World, name, parent));

    /// <summary>Anchors and pivots the rect at one point of its parent and sizes it.</summary>
    public static T At<T>(this T widget, Vector2 anchor, Vector2 position, Vector2 size) where T : UiBehaviour
    {
        widget.RectTransform.At(anchor, position, size);
        return widget;
    }

    public static RectTransform At(this RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Lets a panel drawn larger than the screen allows shrink back into it, with <paramref name="margin"/> for what sticks out of it.</summary>
    public static T KeptInside<T>(this T widget, float margin = 0f) where T : UiBehaviour
    {
        widget.RectTransform.KeptInside(margin);
        return widget;
    }

    public static RectTransform KeptInside(this RectTransform rect, float margin = 0f)
    {
        rect.KeepInsideCanvas = true;
        rect.KeepInsideMargin = margin;
        return rect;
    }

    public static T Fill<T>(this T widget, float padding = 0f) where T : UiBehaviour
    {
        widget.RectTransform.Stretch(padding);
        return widget;
    }

    public static Image Box(Transform parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = new GameObject(parent.GameObject.World, name, parent).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A box that only draws, letting taps through to what lies under it.</summary>
    public static Image Decor(Transform parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = Box(parent, name, color, cornerRadius);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen layer; a transparent one still catches taps.</summary>
    public static Image Layer(Transform parent, string name, Color color) => Box(parent, name, color).Fill();

    public static Text Label(Transform parent, string name, string value, float size, Color color, float outline = 0f)
    {
        var text = new GameObject(parent.GameObject.World, name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.MaxFontSize = size;
        text.MinFontSize = MathF.Min(size, 28f);
        text.AutoSize = true;
        text.Bold = true;
        text.Color = color;
        text.OutlineColor = UiPalette.Ink;
        text.OutlineWidth = outline;
        return text;
    }

    /// <summary>Makes <paramref name="text"/> count to its amounts, written with <paramref name="format"/>.</summary>
    public static CountUpText CountUp(Text text, Func<int, string> format)
    {
        var count = text.GameObject.AddComponent<CountUpText>();
        count.Configure(text, format);
        return count;
    }

    /// <summary>A rounded, shadowed button face with a white rim; the button tints the face when pressed or disabled.</summary>
    public static Button Button(Transform parent, string name, Color color, float cornerRadius)
    {
        var face = Box(parent, name, color, cornerRadius);
        Raise(face);
        face.OutlineColor = UiPalette.White;
        face.OutlineWidth = 6f;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A bold white caption filling its button, outlined in the button's darker tone.</summary>
    public static Text Caption(Transform button, string value, float size, Color outline)
    {
        var text = Label(button, "Caption", value, size, UiPalette.White, size * 0.09f).Fill(12f);
        text.OutlineColor = outline;
        return text;
    }

    public static void Raise(Image image)
    {
        image.Shadow = true;
        image.ShadowColor = UiPalette.Shadow;
        image.ShadowOffset = new Vector2(0f, 10f);
    }

    /// <summary>A gold coin with a darker rim and a shine.</summary>
    public static Image Coin(Transform parent, string name, float size)
    {
        var rim = Decor(parent, name, UiPalette.GoldDark, size / 2f);
        rim.RectTransform.SizeDelta = new Vector2(size);
        Decor(rim.Transform, "Face", UiPalette.Gold, size * 0.4f).Fill(size * 0.1f);
        Decor(rim.Transform, "Mark", UiPalette.GoldDark, size * 0.06f).At(Center, Vector2.Zero, new Vector2(size * 0.14f, size * 0.42f));
        Decor(rim.Transform, "Shine", UiPalette.GoldLight, size * 0.08f).At(new Vector2(0.32f, 0.3f), Vector2.Zero, new Vector2(size * 0.16f));
        return rim;
    }

    /// <summary>
    /// A cartoon hand with its index finger pointing up, or down when <paramref name="pointsDown"/>; the
    /// returned image is its clear bounding box, which the caller places.
    /// </summary>
    public static Image Hand(Transform parent, string name, Vector2 size, bool pointsDown = false)
    {
        var hand = Decor(parent, name, UiPalette.Clear);
        hand.RectTransform.SizeDelta = size;
        (Vector2 Anchor, Vector2 Shift, Vector2 Size, float Radius)[] pieces =
        [
            (new Vector2(0.5f, pointsDown ? 0f : 1f), Vector2.Zero, new Vector2(size.X, size.Y * 0.55f), size.X * 0.36f),
            (new Vector2(0.58f, pointsDown ? 1f : 0f), Vector2.Zero, new Vector2(size.X * 0.3f, size.Y * 0.62f), size.X * 0.15f),
            // The thumb sticks out to the left of the palm.
            (new Vector2(0f, pointsDown ? 0.3f : 0.7f), new Vector2(-size.X * 0.2f, 0f), new Vector2(size.X * 0.42f, size.Y * 0.19f), size.Y * 0.095f),
        ];
        // Outlines first, fills over them: the pieces merge into one outlined silhouette.
        foreach (var piece in pieces)
            Decor(hand.Transform, "Rim", UiPalette.Ink, piece.Radius).At(piece.Anchor, piece.Shift, piece.Size);
        foreach (var piece in pieces)
            Decor(hand.Transform, "Skin", UiPalette.Skin, piece.Radius - HandRim)
                .At(piece.Anchor, piece.Shift + Inset(piece.Anchor, HandRim), piece.Size - new Vector2(HandRim * 2f));
        return hand;
    }

    /// <summary>A cog: teeth on a wheel with a hole in its middle, drawn in <paramref name="color"/> over a face of <paramref name="hole"/>.</summary>
    public static Image Gear(Transform parent, string name, float size, Color color, Color hole)
    {
        var gear = Decor(parent, name, UiPalette.Clear);
        gear.RectTransform.SizeDelta = new Vector2(size);
        float tooth = size * 0.22f;
        Decor(gear.Transform, "Teeth", color, tooth * 0.3f).At(Center, Vector2.Zero, new Vector2(size, tooth));
        Decor(gear.Transform, "Teeth", color, tooth * 0.3f).At(Center, Vector2.Zero, new Vector2(tooth, size));
        // The diagonal teeth: small squares at the wheel's corners.
        float corner = size * 0.3f;
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Decor(gear.Transform, "Teeth", color, tooth * 0.3f).At(Center, new Vector2(x * corner, y * corner), new Vector2(tooth));
        Decor(gear.Transform, "Wheel", color, size * 0.36f).At(Center, Vector2.Zero, new Vector2(size * 0.72f));
        Decor(gear.Transform, "Hole", hole, size * 0.14f).At(Center, Vector2.Zero, new Vector2(size * 0.28f));
        return gear;
    }

    private const float HandRim = 8f;

    /// <summary>How far a shape pivoted at <paramref name="anchor"/> moves so that a smaller copy keeps <paramref name="rim"/> free on every side.</summary>
    private static Vector2 Inset(Vector2 anchor, float rim) => new(rim * (1f - 2f * anchor.X), rim * (1f - 2f * anchor.Y));

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
}
