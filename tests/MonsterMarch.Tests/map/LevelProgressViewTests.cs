/*
 * Checks the strip that shows a level's place in its group of eight: a boss picture at each end
 * and seven ordinary levels between. Each case builds a strip in a fresh world, sets the level,
 * then reads the pictures, the face colours and the log. Level 12, for example, lies in the group
 * starting at 9, so 9 to 11 are completed and 12 is current.
 */
using System.Numerics;
using Core.Gameplay.Map;
using Core.UI;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Map;

public class LevelProgressViewTests
{
    /// <summary>
    /// Four pictures are few enough for the cases to run past the end, at levels 25, 33 and 80.
    /// </summary>
    private static readonly string[] Bosses = ["boss0", "boss1", "boss2", "boss3"];

    private static LevelProgressView Strip()
    {
        var world = new World();
        var canvas = new GameObject(world, "Canvas").AddComponent<Canvas>();
        var view = LevelProgressLayout.Build(canvas.Transform, Vector2.Zero);
        view.SetLevelProgressBArResoures(new ResourceProgresBar(Bosses, ResourceProgresBar.CompletedLevel, ResourceProgresBar.CurrentLevel,
            ResourceProgresBar.UnselectedLevel));
        return view;
    }

    // Levels: C completed, N current (now), _ not reached.
    [Theory]
    [InlineData(1, "boss0", "boss1", false, "N______", 1)]
    [InlineData(8, "boss0", "boss1", true, "CCCCCCC", 1)]
    [InlineData(9, "boss1", "boss2", false, "N______", 9)]
    [InlineData(12, "boss1", "boss2", false, "CCCN___", 9)]
    [InlineData(16, "boss1", "boss2", true, "CCCCCCC", 9)]
    [InlineData(17, "boss2", "boss3", false, "N______", 17)]
    [InlineData(25, "boss3", "boss3", false, "N______", 25)]  // the last picture twice: the next one is limited to it
    [InlineData(33, "boss2", "boss3", false, "N______", 33)]  // past the pictures: the last two
    [InlineData(80, "boss2", "boss3", true, "CCCCCCC", 73)]
    public void The_strip_shows_the_two_bosses_around_the_group_and_its_seven_levels(int level, string previous, string next, bool outlined,
        string levels, int first)
    {
        var view = Strip();
        // Capture starts after the strip is built, so the separator line is the first entry.
        using var log = LogCapture.Start();
        view.Chenglevel(level);

        // Cells 0 and 8 hold the bosses. The outline appears on multiples of eight, when the seven
        // levels between are completed.
        Assert.Equal((previous, next, outlined), (view.Cells[0].SpriteId, view.Cells[8].SpriteId, view.OutlineBoss.ActiveSelf));
        var looks = string.Concat(Enumerable.Range(1, 7).Select(i => Look(view.Cells[i].Color)));
        Assert.Equal(levels, looks);
        Assert.Equal(LevelProgressView.SeparatorLine, log.Entries[0].Message);
        Assert.Equal(40, log.Entries[0].Message.Length);
        // After the separator come seven warnings, one per ordinary level of the group: level 12
        // logs 9 to 15.
        Assert.Equal(Enumerable.Range(first, 7).Select(n => (LogLevel.Warning, n.ToString(System.Globalization.CultureInfo.InvariantCulture))),
            log.Entries.Skip(1).Select(e => (e.Level, e.Message)));
    }

    /// <summary>
    /// A face matching neither the completed nor the current colour reads as not reached.
    /// </summary>
    private static char Look(Color face) =>
        face == ResourceProgresBar.CompletedLevel.Face ? 'C' : face == ResourceProgresBar.CurrentLevel.Face ? 'N' : '_';
}
