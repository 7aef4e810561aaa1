/*
 * Plays a whole game from the track to the arena with a squad that is knocked off on the way, and
 * checks each frame that no arena control or monster offer appears early. Arrival needs two things
 * at once, the Battle state and the camera at the arena viewpoint, since the state alone can
 * change while the camera is still travelling.
 */
using System.Numerics;
using Core;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.Flow;

[Collection(ActiveWorldCollection.Name)]
public class ArenaArrivalTests
{
    private static readonly string[] ArenaControls = ["FightButton", "AddMeleeButton", "AddRangerButton", "CollectionButton", "EpicCollectionButton"];

    [Theory]
    [InlineData(3, "FightButton")]
    // Level 5 opens the epic monster offer as the arena is entered.
    [InlineData(5, "DismissButton")]
    public void A_squad_emptied_on_the_track_brings_up_no_arena_control_or_offer_before_the_camera_is_over_the_arena(int level, string shownInTheArena)
    {
        using var game = new GameHarness(saveFile: BotGame.SaveFile(level, [], coins: 500));
        game.UntilLoaded();
        var camera = game.Container.CameraFollow!.Camera;
        bool OverTheArena() => Vector3.Distance(camera.Transform.Position, CameraFollow.ArenaViewpoint) < 1e-3f;
        game.TapToPlay();
        game.Frames(30);

        game.KnockOffSoldiers();
        // The checks run before each step, so the frame on which the state changes is covered as
        // well.
        for (int frame = 0; !(game.State() == GameplayStates.Battle && OverTheArena()); frame++)
        {
            // Five seconds of frames at most, so a game that never arrives fails with a message
            // instead of looping.
            Assert.True(frame < 5 * GameHarness.FramesPerSecond, "the game did not come over to the arena");
            foreach (string control in ArenaControls)
                Assert.True(UiQuery.FindButton(game.World, control) == null, $"{control} shows over the track {frame} frames after the squad emptied");
            Assert.False(game.IsShown(ScenarioPlay.MonsterWindow), "the offer shows over the track");
            game.Frames(1);
        }

        // Shows that the names searched for can be found at all once the camera has arrived.
        Assert.NotNull(UiQuery.FindButton(game.World, shownInTheArena));
    }
}
