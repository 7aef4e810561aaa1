using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Tweens of UI values, targeted at the component they change. They run on unscaled time so menus
/// still animate while the game is paused.
/// </summary>
public static class UiTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(rect.World.Tweens, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetUnscaled().SetTarget(rect);

    /// <summary>Tweens the size delta, which is the size for rects anchored at one point.</summary>
    public static Tween TweenSize(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(rect.World.Tweens, () => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetUnscaled().SetTarget(rect);

    public static Tween TweenAlpha(this WidgetGroup group, float end, float duration) =>
        Tweens.To(group.World.Tweens, () => group.Alpha, v => group.Alpha = v, end, duration).SetUnscaled().SetTarget(group);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(graphic.World.Tweens, () => graphic.Color, v => graphic.Color = v, end, duration).SetUnscaled().SetTarget(graphic);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tweens.To(image.World.Tweens, () => image.FillAmount, v => image.FillAmount = v, end, duration).SetUnscaled().SetTarget(image);
}
