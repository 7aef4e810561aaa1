using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Tweens of any value reached through a getter and a setter. The getter is read once, when the
/// tween starts; the setter is called every frame after.
/// </summary>
public static class Tweens
{
    public static Tween To(TweenManager manager, Func<float> getter, Action<float> setter, float end, float duration) =>
        manager.Track(new FloatTween(getter, setter, end, duration));

    /// <summary>Whole numbers, rounded to the nearest on the way.</summary>
    public static Tween To(TweenManager manager, Func<int> getter, Action<int> setter, int end, float duration) =>
        manager.Track(new IntTween(getter, setter, end, duration));

    public static Tween To(TweenManager manager, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        manager.Track(new Vector2Tween(getter, setter, end, duration));

    public static Tween To(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        manager.Track(new Vector3Tween(getter, setter, end, duration));

    /// <summary>Turns the shortest way from the start rotation to <paramref name="end"/>.</summary>
    public static Tween To(TweenManager manager, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        manager.Track(new QuaternionTween(getter, setter, end, duration));

    public static Tween To(TweenManager manager, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        manager.Track(new ColorTween(getter, setter, end, duration));

    /// <summary>A plain number running from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/>.</summary>
    public static Tween Float(TweenManager manager, float from, float to, float duration, Action<float> onValue) =>
        To(manager, () => from, onValue, to, duration);
}
