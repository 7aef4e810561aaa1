/*
 * Starts the full game and checks that the squad's count label is hidden in the lobby, then
 * visible once a tap starts the run, when its text must equal the squad's actual count.
 */
using System.Globalization;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.Runner;

[Collection(ActiveWorldCollection.Name)]
public class SquadCountLabelTests
{
    [Fact]
    public void The_squad_s_count_stays_hidden_under_the_lobby_s_call_to_play_and_shows_once_the_run_begins()
    {
        using var game = new GameHarness();
        game.Frames(2);
        var squad = game.Container.LevelController.Squad!;
        var label = squad.GetComponentInChildren<SquadCountLabel>()!.GameObject.GetComponent<WorldLabel>()!;
        Assert.False(label.Visible);

        game.TapToPlay();
        // Gives the label frames in which to react to the new state.
        game.Frames(2);
        Assert.True(label.Visible);
        Assert.Equal(squad.GetComponentInChildren<PlayerPlatformController>()!.Count.ToString(CultureInfo.InvariantCulture), label.Text);
    }
}
