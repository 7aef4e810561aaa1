using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds an ads progress bar: a dark track, a green fill from the left, and the segment marks of each required count.</summary>
internal static class AdsProgressBarLayout
{
    /// <summary>The largest number of required ads the bar has segment marks for.</summary>
    public const int MaxScales = 10;

    private const float MarkWidth = 4f;

    public static AdsProgressBarView Build(Transform parent, string name, Vector2 size)
    {
        float radius = size.Y / 2f;
        var track = Decor(parent, name, UiPalette.Ink.WithAlpha(0.85f), radius);
        track.RectTransform.SizeDelta = size;
        var fill = Decor(track.Transform, "Fill", UiPalette.Green, radius).Fill(4f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var scales = new List<WidgetGroup>(MaxScales);
        for (int count = 1; count <= MaxScales; count++) scales.Add(Scale(track.Transform, count));
        var bar = track.GameObject.AddComponent(new AdsProgressBarView(new AdsProgressBarParts(FilledImage: fill, ListOfScales: scales)));
        return bar;
    }

    /// <summary>The marks between <paramref name="count"/> equal segments.</summary>
    private static WidgetGroup Scale(Transform track, int count)
    {
        var scale = Node(track, $"Scale{count}");
        scale.Stretch();
        for (int mark = 1; mark < count; mark++)
        {
            var line = Decor(scale.Transform, "Mark", UiPalette.Ink.WithAlpha(0.7f)).RectTransform;
            line.SetAnchors(new Vector2((float)mark / count, 0f), new Vector2((float)mark / count, 1f));
            line.SizeDelta = new Vector2(MarkWidth, -8f);
        }
        scale.GameObject.SetActive(false);
        return scale.GameObject.AddComponent<WidgetGroup>();
    }
}
