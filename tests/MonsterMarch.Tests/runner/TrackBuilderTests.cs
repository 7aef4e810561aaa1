/*
 * Builds tracks straight from the shipped content, without a running game, and compares the
 * resulting objects with that content. One test walks every level template and matches the counts,
 * kinds and labels of the built pieces; the other builds a single ship obstacle at several places
 * across the track. Both gather what was built through Components, which looks through the whole
 * tree under a root object.
 */
using System.Numerics;
using Configuration;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Runner;

[Collection(ActiveWorldCollection.Name)]
public class TrackBuilderTests
{
    /// <summary>
    /// Numbers the fixed levels first and the repeating ones after them. With 10 fixed levels,
    /// index 10 would be the first repeating one; the test turns the index back into a template by
    /// the same rule.
    /// </summary>
    public static TheoryData<int> Templates()
    {
        var data = new TheoryData<int>();
        var holder = TestContent.Game.ResourceHolder;
        for (int i = 0; i < holder.Levels.Count + holder.RepeatingLevels.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_level_track_is_dressed_as_its_content_says(int index)
    {
        var holder = TestContent.Game.ResourceHolder;
        var template = index < holder.Levels.Count ? holder.Levels[index] : holder.RepeatingLevels[index - holder.Levels.Count]!;
        var track = template.Track;
        var world = new World();
        var builder = new TrackBuilder(TestContent.Characters, new RunnerSoldierTemplate(TestContent.Characters.RunnerPlayer, new GameRandom(1), null));
        var level = new GameObject(world, "Level");

        var entrance = builder.Build(level.Transform, track);

        var triggers = Components<ObstecalTrigger>(level);
        Assert.Equal(track.Gates.Count, triggers.Count(t => t.ObstecalT == TypeObstecal.MathematicalObstacle));
        Assert.Equal(track.LocalBattles.Count, triggers.Count(t => t.ObstecalT == TypeObstecal.LocalBattel));
        // Gates and local battles were counted above, so they are left out here. Sorting both
        // sides compares which kinds occur and how often, whatever order they were built in.
        Assert.Equal(track.Obstacles.Select(o => o.Kind).Order(), triggers.Select(t => t.ObstecalT)
            .Where(k => k is not (TypeObstecal.MathematicalObstacle or TypeObstecal.LocalBattel)).Order());
        var labels = Components<WindowObstecal>(level).Select(w => w.GetComponentInChildren<WorldLabel>()!.Text);
        // Here the order does matter: the labels must come gate by gate, the left window before
        // the right one.
        Assert.Equal(track.Gates.SelectMany(g => new[] { g.Left, g.Right }).Select(w => WindowObstecal.Label(w.Sign, w.Number)), labels);
        Assert.Equal(track.LocalBattles.Sum(b => b.Targets.Count), Components<RunnerFoe>(level).Count);
        Assert.Equal(track.StraySoldiers.Count, Components<SolderController>(level).Count);
        Assert.Equal(track.BreakableElements.Count, Components<ObstecalElement>(level).Count);
        Assert.Equal((TypeTriger.BattelTrigger, track.ArenaEntranceZ), (entrance.Trigger, entrance.Transform.Position.Z));
        var pieces = Components<Behaviour>(level).Where(b => b is ObstecalTrigger or WindowObstecal or RunnerFoe or ObstecalElement or TrigerObgject
            or SolderController or SpinMotion or SlideMotion or SwingMotion or Collider);
        // The counts above include inactive objects, so a piece that was built but left switched
        // off would slip through them; this catches it.
        Assert.All(pieces, b => Assert.True(b.IsActiveAndEnabled, $"{b} is on"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.75f)]
    [InlineData(-0.75f)]
    public void A_ship_stands_its_gantry_beside_the_track_wherever_across_it_the_ship_hangs(float x)
    {
        var world = new World();
        var track = new GameObject(world, "Track");

        HittingObstacleBuilder.Build(track.Transform, new HittingObstacleContent(TypeObstecal.Ship, new Vector3(x, 0f, 10f), 2f, 0f, 0f, 42f, 2.4f, 0f));

        var legs = Components<MeshRenderer>(track).Where(mesh => mesh.Name == "Leg").ToList();
        // Assert.All passes on an empty list, so the count has to be checked first for the next
        // check to mean anything.
        Assert.Equal(4, legs.Count);
        Assert.All(legs, leg => Assert.True(MathF.Abs(leg.Transform.Position.X) > TrackContent.HalfWidth, $"a leg stands on the track at x {leg.Transform.Position.X}"));
    }

    private static List<T> Components<T>(GameObject root) where T : class
    {
        var found = new List<T>();
        // Inactive children are included so that a piece that is switched off is still found and
        // can be reported.
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
