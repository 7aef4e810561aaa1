/*
 * Builds a strip that shows progress from one boss to the next and returns its view. A running x
 * walks from left to right and gives each circle its centre, measured from the panel's middle. The
 * view's lists are filled during that walk, so the order of creation is also the order of their
 * indexes.
 */
using System.Numerics;
using Core.Gameplay.Map;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the lobby's road: a boss picture at each end and the group's seven levels between them.</summary>
internal static class LevelProgressLayout
{
    private const float BossSize = 150f;
    private const float LevelSize = 86f;
    private const float Gap = 14f;
    /// <summary>
    /// Two bosses, seven levels, the eight gaps between these nine circles and 20 of padding at
    /// each end: 300 + 602 + 112 + 40 = 1054 wide.
    /// </summary>
    private static readonly Vector2 Size = new(2f * BossSize + 7f * LevelSize + 8f * Gap + 40f, BossSize + 40f);

    public static LevelProgressView Build(Transform screen, Vector2 position)
    {
        var panel = Decor(screen, "LevelProgress", UiPalette.Ink.WithAlpha(0.78f), 60f).At(Top, position, Size).KeptInside();
        panel.OutlineColor = UiPalette.White.WithAlpha(0.6f);
        panel.OutlineWidth = 4f;
        var road = Decor(panel.Transform, "Road", UiPalette.White.WithAlpha(0.25f), 8f).At(Center, Vector2.Zero, new Vector2(Size.X - 2f * BossSize, 16f));
        road.OutlineWidth = 0f;
        var view = panel.GameObject.AddComponent<LevelProgressView>();
        // Centre of the left boss: -527 + 20 + 75 = -432.
        float x = -Size.X * 0.5f + 20f + BossSize * 0.5f;
        // The mirrored x, +432, is where the next boss will stand. The ring is made before that
        // boss so that it lies behind it and shows as a rim 10 wide.
        view._outlineBoss = Decor(panel.Transform, "OutlineBoss", UiPalette.Gold, BossSize * 0.5f + 10f)
            .At(Center, new Vector2(-x, 0f), new Vector2(BossSize + 20f)).GameObject;
        // Index 0 is the previous boss, 1 to 7 are the levels and 8 is the next boss;
        // _levelNumbers has no boss entries, so level i has its number at i - 1.
        view._cell.Add(BossPicture(panel.Transform, "PreviousBoss", x));
        x += (BossSize + LevelSize) * 0.5f + Gap;
        for (int i = 1; i <= 7; i++)
        {
            var level = Decor(panel.Transform, $"Level{i}", UiPalette.Shade, LevelSize * 0.5f).At(Center, new Vector2(x, 0f), new Vector2(LevelSize));
            level.OutlineWidth = 5f;
            view._cell.Add(level);
            view._levelNumbers.Add(Label(level.Transform, "Number", "", 40f, UiPalette.White).Fill(8f));
            x += LevelSize + Gap;
        }
        // The loop left x at 400, a level's step past the last one; half the size difference, 32,
        // moves it to the larger boss's centre at 432.
        x += (BossSize - LevelSize) * 0.5f;
        view._cell.Add(BossPicture(panel.Transform, "NextBoss", x));
        return view;
    }

    private static Image BossPicture(Transform panel, string name, float x)
    {
        var frame = Decor(panel, $"{name}Frame", UiPalette.Purple, BossSize * 0.5f).At(Center, new Vector2(x, 0f), new Vector2(BossSize));
        frame.OutlineColor = UiPalette.White;
        frame.OutlineWidth = 5f;
        // The inner picture is returned, not its frame, so whatever the view does to a boss cell
        // leaves the purple circle alone.
        var picture = Decor(frame.Transform, name, UiPalette.White).Fill(6f);
        picture.PreserveAspect = true;
        return picture;
    }
}
