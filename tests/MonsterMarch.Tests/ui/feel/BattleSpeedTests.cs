/*
 * Tests battle speed in two ways: seeded fights on an ArenaRig are compared at ×1 and ×3, and the
 * toggle is worked by taps and keys on the real screen. The chosen speed lives in Settings, while
 * World.Time.TimeScale carries it only during a fight. After a fight the scale is therefore back
 * at 1 although the setting still says 3.
 */
using Core;
using Core.Gameplay;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.UI.Feel;

[Collection(ActiveWorldCollection.Name)]
public class BattleSpeedTests
{
    private const string Toggle = "BattleSpeedToggle";

    private static readonly TypeSolder[] EnemyTeam =
    [
        TypeSolder.Th_Red, TypeSolder.Th_Green, TypeSolder.Th_Red, TypeSolder.Th_pink, TypeSolder.Th_Red,
        TypeSolder.R_Demon, TypeSolder.Th_Empti, TypeSolder.R_Demon, TypeSolder.Th_Empti, TypeSolder.R_Demon,
    ];

    /// <summary>
    /// Each pair is a cell index and the kind placed there; indexes not listed, such as 5 to 9, get
    /// no fighter.
    /// </summary>
    private static readonly (int, TypeSolder)[] LineUp =
    [
        (0, TypeSolder.Th_Red), (1, TypeSolder.Th_Red), (2, TypeSolder.Th_BlueEspresso), (3, TypeSolder.Th_Red), (4, TypeSolder.Th_Red),
        (10, TypeSolder.R_Demon), (12, TypeSolder.R_Demon), (14, TypeSolder.R_Demon),
    ];

    [Theory]
    [InlineData(11)]
    [InlineData(4)]
    public void At_triple_speed_a_fight_takes_a_third_of_the_frames_and_ends_the_same_way_for_a_seed(int seed)
    {
        var normal = Fight(seed, speed: 1);
        var triple = Fight(seed, speed: 3);

        Assert.Equal(normal.Win, triple.Win);
        // The division is whole: 1000 frames at ×1 give 333, so 323 to 343 pass. The slack is
        // needed because a fight can only end on a whole frame.
        Assert.InRange(triple.Frames, normal.Frames / 3 - 10, normal.Frames / 3 + 10);
        // A frame at ×3 moves game time three times as far, so a third of the frames still covers
        // about the same game time.
        Assert.Equal(normal.GameSeconds, triple.GameSeconds, 0.5);
        Assert.Equal(1f, triple.ScaleAfter);
    }

    [Fact]
    public void The_toggle_shows_only_in_the_fight_goes_one_speed_up_per_tap_and_the_speed_is_kept_for_the_next_fight()
    {
        using var arena = new ArenaDriver(level: 2, lineUp: [(0, TypeSolder.Th_Red), (1, TypeSolder.R_Demon)]);
        var game = arena.Game;
        Assert.Null(UiQuery.FindButton(game.World, Toggle));

        game.TapButton("FightButton");
        game.Frames(1);
        var caption = game.World.Find("UICanvas/GameplayScreen/BattleSpeed/BattleSpeedToggle/Caption")!.GetComponent<Text>()!;
        Assert.Equal(("×1", 1f), (caption.Value, game.World.Time.TimeScale));
        // Two taps go from ×1 over ×2 to ×3.
        game.TapButton(Toggle);
        game.TapButton(Toggle);
        game.Frames(1);
        Assert.Equal(("×3", 3f, 3), (caption.Value, game.World.Time.TimeScale, game.Container.Settings.BattleSpeed));

        // Paused in the fight, the game stands still at any speed, and goes on at it.
        game.Pointer.HoldKey(Key.Escape);
        game.Frames(1);
        game.Pointer.ReleaseKey(Key.Escape);
        // Taken once the pause is on. Had the speed leaked through, the next second would add 3 s
        // of game time.
        float held = game.World.Time.Time;
        game.Seconds(1f);
        Assert.Equal(held, game.World.Time.Time);
        game.TapButton("ResumeButton");
        Assert.Equal(3f, game.World.Time.TimeScale);
        // The battle speed key goes round the same way: from ×3 to ×1.
        game.Pointer.HoldKey(Key.Space);
        game.Frames(1);
        game.Pointer.ReleaseKey(Key.Space);
        game.Frames(1);
        Assert.Equal(("×1", 1f), (caption.Value, game.World.Time.TimeScale));
        // Back to ×3, so that the end of the fight has a raised scale to reset and a setting other
        // than 1 to keep.
        game.TapButton(Toggle);
        game.TapButton(Toggle);

        game.FramesUntil(() => !game.Container.GameFeel.BattleSpeed.IsFighting, WaitBounds.Fight, "the fight to end");
        game.Frames(1);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Null(UiQuery.FindButton(game.World, Toggle));
        Assert.Equal(3, game.Container.Settings.BattleSpeed);
    }

    private static (bool Win, int Frames, float GameSeconds, float ScaleAfter) Fight(int seed, int speed)
    {
        using var rig = new ArenaRig(seed, EnemyTeam);
        var settings = new Settings(new MemoryPreferences());
        // Every call has its own MemoryPreferences, so the speed of one fight can't carry over
        // into the next.
        settings.SetBattleSpeed(speed);
        // Built before the teams and the fight, so it is in place when the fight begins.
        using var battleSpeed = new BattleSpeed(rig.World, settings);
        rig.CreateTeams(1, LineUp);
        float start = rig.World.Time.Time;
        int frames = rig.FightToTheEnd();
        // Exactly one finish is required, which makes Finishes[0] the result of this fight.
        Assert.Single(rig.Finishes);
        return (rig.Finishes[0], frames, rig.World.Time.Time - start, rig.World.Time.TimeScale);
    }
}
