/*
 * Checks the level map: which cells are marked completed, where the next boss stands, and how the
 * camera flies to a newly completed cell, blinks it and returns. Each test builds its own MapRig,
 * calls the map directly and advances game time in steps. The fly-over tests call Show before
 * AnimateCompletedLevel, and derive their waiting times from the controllers' own constants, so
 * that they follow a change of timing.
 */
using System.Numerics;
using Core;
using Core.Audio;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.Map;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Runner;

namespace MonsterMarch.Tests.Map;

public class MapControllerTests
{
    /// <summary>
    /// Three groups of eight give 24 cells, so 29 completed levels mark 24 of them; 0 marks none.
    /// </summary>
    [Theory]
    [InlineData(29, 24)] // a map of 24 cells at level 30 marks its cells only
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    public void Completed_levels_are_marked_up_to_the_last_cell(int lastCompleted, int marked)
    {
        var rig = new MapRig(groups: 3);
        rig.Map.InitCompletedLevels(lastCompleted);
        // Levels count from 1, so the last cell is level CellCount.
        for (int level = 1; level <= rig.Map.CellCount; level++)
        {
            var cell = rig.Map.GetCell(level)!;
            bool done = level <= marked;
            Assert.Equal(done ? MapCellPicture.Outlined : MapCellPicture.Simple, cell.Picture);
            Assert.True(MapRig.Same(done ? MapRig.CompletedColor : MapRig.UncompletedColor, cell.Color), $"cell {level}");
        }
    }

    /// <summary>
    /// The boss level is the next multiple of eight, the given level included: 9 and 16 both give
    /// 16, and 17 gives 24. Boss descriptors follow the group number, so 16 uses number 2 and 24
    /// uses number 3.
    /// </summary>
    [Fact]
    public void The_next_boss_stands_on_the_next_boss_cell_and_is_replaced_only_when_the_boss_level_changes()
    {
        var rig = new MapRig(groups: 3);
        var map = rig.Map;
        var bosses = TestContent.Characters;

        map.InitBossLevel(9);
        var first = map.BossModel!;
        Assert.Equal(16, map.BossLevel);
        Assert.Same(map.GetCell(16)!.ModelRoot, first.Transform.Parent);
        Assert.Equal(bosses.GetBossDescriptor(2).Look, first.Look);
        Assert.Equal(new Vector3(MapController.BossModelScale), first.Transform.LocalScale);
        // A dot product near 1 means the two rotations agree, with room for rounding.
        Assert.True(Quaternion.Dot(MathUtil.Euler(MapController.BossModelRotation), first.Transform.LocalRotation) > 0.9999f);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        // Inert: a figure and its animator, nothing of a fighter.
        Assert.Null(first.GetComponent<BaseFighterController>());
        Assert.Null(first.GetComponent<NavMeshAgent>());
        Assert.Null(first.GameObject.GetComponentInChildren<WorldBar>(includeInactive: true));
        Assert.Null(first.GameObject.GetComponentInChildren<BoxCollider>(includeInactive: true));

        map.InitBossLevel(16);
        Assert.Same(first, map.BossModel);

        map.InitBossLevel(17);
        // Time is stepped before the check, so the old model need not vanish within the call
        // itself.
        rig.Seconds(0.02f);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal(24, map.BossLevel);
        Assert.Same(map.GetCell(24)!.ModelRoot, map.BossModel!.Transform.Parent);
        Assert.Equal(bosses.GetBossDescriptor(3).Look, map.BossModel.Look);
    }

    [Fact]
    public void A_boss_whose_level_has_no_cell_is_not_made_at_all()
    {
        var rig = new MapRig(groups: 3);
        // Level 25 leads to boss level 32, beyond the 24 cells.
        rig.Map.InitBossLevel(25);
        Assert.Null(rig.Map.BossModel);
        // Counting the figures in the world also rules out a model that was made but not kept in
        // BossModel.
        var figures = rig.World.Set<Core.Figures.FigureRenderer>();
        Assert.Equal(0, figures.Count);
    }

    [Fact]
    public void Winning_the_boss_level_with_its_boss_shown_plays_the_fall_and_announces_no_death()
    {
        var rig = new MapRig(groups: 3);
        rig.Map.InitBossLevel(16);
        int deaths = 0;
        void OnDeath(object? sender, FighterIsDeadEvent e) => deaths++;
        // The aggregator is static, so the finally block must unsubscribe, or this listener would
        // go on hearing other tests' events.
        EventAggregator.Subscribe<FighterIsDeadEvent>(OnDeath);
        try
        {
            rig.Map.Show();
            rig.Map.AnimateCompletedLevel(16);
            rig.Seconds(0.5f);
        }
        finally
        {
            EventAggregator.Unsubscribe<FighterIsDeadEvent>(OnDeath);
        }
        // The boss on the map plays the same fall as a fighter, but must not raise the event that
        // reports a fighter's death.
        Assert.Equal(MapBossAnimations.DeathState, rig.Map.BossModel!.Animator!.CurrentStateName);
        Assert.Equal(0, deaths);
    }

    [Fact]
    public void With_reduced_motion_the_camera_cuts_to_the_completed_cell_and_back_without_flying_and_the_cell_still_blinks()
    {
        var rig = new MapRig(groups: 1, reduceMotion: true);
        var map = rig.Map;
        var camera = map.MapCamera.Transform;
        var start = camera.Position;
        var cell = map.GetCell(3)!;
        // The camera's place over a cell is 5 units above it and 4 back along z.
        var over = cell.Transform.Position + new Vector3(0f, 5f, -4f);
        map.Show();
        map.AnimateCompletedLevel(3);

        bool sawCell = false, sawBlink = false;
        // The frame limit ends the loop even if the animation never does; the IsAnimating check
        // below then fails.
        for (int frame = 0; frame < (int)(MapController.FlyOverSeconds * 60f) && map.IsAnimating; frame++)
        {
            rig.Seconds(1f / 60f);
            // On each frame the camera must be at one of the two places, so any in-between
            // position betrays a flight.
            bool atStart = Vector3.Distance(start, camera.Position) < 1e-3f;
            bool atCell = Vector3.Distance(over, camera.Position) < 1e-3f;
            Assert.True(atStart || atCell, $"the camera is between the two at frame {frame}");
            sawCell |= atCell;
            sawBlink |= cell.IsBlinking;
        }

        // Without these flags, a camera that never left its start would pass the loop.
        Assert.True(sawCell && sawBlink);
        Assert.False(map.IsAnimating);
        Assert.Equal([SoundCue.MapCellBlink], rig.Cues.Played);
        Assert.True(Vector3.Distance(start, camera.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(24, true)]  // the last cell
    [InlineData(25, false)] // one beyond
    public void Completing_a_level_flies_to_its_cell_blinks_it_and_comes_back_unless_the_map_has_no_cell_for_it(int level, bool animated)
    {
        var rig = new MapRig(groups: 3);
        var map = rig.Map;
        var camera = map.MapCamera.Transform;
        var start = camera.Position;
        map.Show();
        Assert.Same(map.MapCamera.Camera, rig.World.MainCamera);
        map.AnimateCompletedLevel(level);
        Assert.Equal(animated, map.IsAnimating);
        if (!animated)
        {
            // A whole fly-over's time passes, so a cue that was merely delayed would also be
            // caught.
            rig.Seconds(MapController.FlyOverSeconds);
            Assert.Empty(rig.Cues.Played);
            return;
        }
        var cell = map.GetCell(level)!;
        Assert.Equal(MapCellPicture.Outlined, cell.Picture);

        // Runs 0.05 s past the arrival, which is early enough to find the blink still going.
        rig.Seconds(MapController.FlightDelay + MapCameraController.MoveSeconds + 0.05f);
        Assert.True(Vector3.Distance(cell.Transform.Position + new Vector3(0f, 5f, -4f), camera.Position) < 0.05f, "the camera is not over the cell");
        Assert.True(cell.IsBlinking);
        Assert.Equal([SoundCue.MapCellBlink], rig.Cues.Played);
        rig.Seconds(MapCell.BlinkSwingSeconds * MapCell.BlinkSwings + 0.05f);
        Assert.True(MapRig.Same(MapRig.CompletedColor, cell.Color));
        // The waits add up to FlyOverSeconds plus 0.2 s: the 0.05 s margins of the two earlier
        // waits and 0.1 s here.
        rig.Seconds(MapController.FlyOverSeconds - (MapController.FlightDelay + MapCameraController.MoveSeconds + MapCell.BlinkSwingSeconds * MapCell.BlinkSwings) + 0.1f);
        Assert.False(map.IsAnimating);
        Assert.True(Vector3.Distance(start, camera.Position) < 1e-3f);

        map.Hide();
        Assert.Same(rig.MainCamera, rig.World.MainCamera);
        Assert.False(map.IsShown);
    }

    [Fact]
    public void The_blink_starts_on_hue_0_4_and_swings_to_pure_red_and_back_five_times_ending_on_red()
    {
        var rig = new MapRig(groups: 1);
        var cell = rig.Map.GetCell(3)!;
        rig.Map.Show();
        cell.SetColorAnimation(new Color(1f, 0f, 0f, 1f), MapRig.CompletedColor);
        // The start colour is applied at once, before a frame is stepped. Hue 0.4 has full green
        // and pure red has none, so the green channel alone tells how far a swing has gone.
        Assert.True(MapRig.Same(ColorHsv.FromHsv(0.4f, 1f, 1f), cell.Color));
        // Frame by frame through the blink: red is reached three times (swings 1, 3, 5), the start colour twice between.
        int arrivals = 0, returns = 0;
        bool atRed = false;
        while (cell.IsBlinking)
        {
            rig.World.Step(1f / 60f);
            // Once the blink is over the cell takes its completed colour, which must not be
            // counted as part of a swing.
            if (!cell.IsBlinking) break;
            float green = cell.Color.G;
            // The two thresholds lie far apart, and atRed remembers the last end reached, so
            // several frames near one end count as one arrival.
            if (!atRed && green < 0.05f) { atRed = true; arrivals++; }
            if (atRed && green > 0.95f) { atRed = false; returns++; }
        }
        // Five swings go red, start, red, start, red: three arrivals and two returns.
        Assert.Equal((3, 2), (arrivals, returns));
        rig.Seconds(0.05f);
        Assert.True(MapRig.Same(MapRig.CompletedColor, cell.Color));
    }

    [Fact]
    public void Hiding_mid_flight_ends_the_fly_over_puts_the_camera_back_and_leaves_the_cell_completed()
    {
        var rig = new MapRig(groups: 3);
        var map = rig.Map;
        var start = map.MapCamera.Transform.Position;
        map.Show();
        map.AnimateCompletedLevel(5);
        // Delay and flight are over and 0.3 s of the blink has run, so Hide interrupts it halfway
        // through its work.
        rig.Seconds(MapController.FlightDelay + MapCameraController.MoveSeconds + 0.3f);
        Assert.True(map.GetCell(5)!.IsBlinking);

        map.Hide();
        Assert.False(map.IsAnimating);
        Assert.False(map.GetCell(5)!.IsBlinking);
        // No time has passed since Hide, so the camera is put back directly and not flown.
        Assert.Equal(start, map.MapCamera.Transform.Position);
        Assert.True(MapRig.Same(MapRig.CompletedColor, map.GetCell(5)!.Color));
        Assert.Same(rig.MainCamera, rig.World.MainCamera);
        // Time runs on to show that nothing left of the fly-over moves the camera or recolours the
        // cell later.
        rig.Seconds(4f);
        Assert.Equal(start, map.MapCamera.Transform.Position);
        Assert.True(MapRig.Same(MapRig.CompletedColor, map.GetCell(5)!.Color));
    }
}
