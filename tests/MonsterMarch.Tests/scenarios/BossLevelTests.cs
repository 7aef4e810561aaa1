/*
 * Plays the boss level twice from a prepared save, once with a team that must win and once with
 * one that must lose, and checks where each result leads. The bot plays while a callback polled
 * during the wait notes the enemy grid, the boss window and the result as their states come up.
 * Afterwards the winner must stand on the next level with its ordinary enemies, and the loser must
 * meet the same boss again. The expected boss and teams come from the shipped content.
 */
using Core;
using Core.Gameplay.ArenaLogic;
using Core.Level;
using Core.PlayerModule;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Runner;
using MonsterMarch.Tests.UI.Windows;

namespace MonsterMarch.Tests.Scenarios;

[Collection(ActiveWorldCollection.Name)]
public class BossLevelTests
{
    private const int BossLevel = LevelController.BossLevelInterval;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_eighth_level_fights_its_boss_alone_on_cell_12_and_only_a_win_leads_on_to_the_next_level(bool strongTeam)
    {
        var characters = TestContent.Characters;
        // Single fails the test unless the level's content holds exactly one enemy, which is what
        // makes it a boss fight alone.
        var boss = Matchup.EnemiesOf(characters, TestContent.Game.ResourceHolder, BossLevel).Single();
        var strongest = StrongestMelee();
        var weakest = characters.GetPlayerSoldierDescriptor(TypeSolder.Th_Red)!;
        // A grid full of the end of the melee chain beats the boss; a lone first soldier, with the runners lost, does not.
        var lineUp = strongTeam ? Enumerable.Repeat(strongest, PlayerCommandDate.CellCount).ToArray() : [TypeSolder.Th_Red];
        // Guards the set-up rather than the game: if changed soldier values no longer make the
        // outcome certain, the test stops here with a clear message instead of failing somewhere
        // in the fight.
        Assert.True(strongTeam
            ? Matchup.Overwhelms(characters.GetPlayerSoldierDescriptor(strongest)!, [boss])
            : Matchup.Overwhelms(boss, [weakest]), "the set-up no longer decides the boss fight");

        using var bot = new BotGame(levels: 1, BotGame.SaveFile(BossLevel, lineUp));
        var game = bot.Game;
        game.UntilLoaded();
        bool bossWindow = false, bossArena = false;
        bool? won = null;
        TypeSolder[]? enemies = null;
        game.FramesUntil(() =>
        {
            // Removes the runners during the run, so that none of them can strengthen the lone
            // soldier in the arena.
            if (game.State() == GameplayStates.Game && !strongTeam) game.KnockOffSoldiers();
            // The null check keeps the first sight of the arena. Later polls during the same
            // battle must not overwrite the full grid with one the fight has changed.
            if (game.State() == GameplayStates.Battle && enemies == null)
            {
                enemies = EnemyGrid(game);
                bossArena = game.Container.LevelController.BattleController!.IsBossLevel;
                bossWindow = game.IsShown(ScenarioPlay.MonsterWindow) && game.Container.MonsterWindowPresenter!.ProxyView.View!.BossText.ActiveSelf;
            }
            if (game.State() == GameplayStates.Finish && won == null)
            {
                Assert.True(game.Container.LevelController.StatusBattleStarted, "the finish came without a fight");
                won = game.Container.LevelController.StatusWinBattleResult;
            }
            // The winner's run ends when the bot is done. The loser's ends at the fail screen,
            // because the retry is tapped by the test itself.
            return strongTeam ? bot.Bot.IsFinished : game.IsShown(ScenarioPlay.FailScreen);
        }, WaitBounds.Level, strongTeam ? "the bot to beat the boss and finish" : "the fail screen after the boss fight");

        Assert.True(bossArena);
        // Builds the expected grid cell by cell: the boss in its own cell and each other cell
        // empty, so a stray companion fails the test as well.
        Assert.Equal(Enumerable.Range(0, game.Container.LevelController.BattleController!.EnemyCellPosition.Count).Select(cell => cell == BattleArenaController.CurentCellIndexCreatBoss ? boss.SoldierType : TypeSolder.Th_Empti), enemies);
        // Past the first levels a boss level offers an epic monster as the arena is entered, and says it is the boss's level.
        Assert.True(bossWindow, "the boss level's epic offer did not open on entering the arena");
        Assert.Equal(strongTeam, won);
        if (strongTeam)
        {
            Assert.True(bot.Bot.Summary is { Completed: true, Wins: 1, Attempts: 1 }, "the boss was not beaten");
            game.UntilTheTeamsStand();
            Assert.Equal((GameplayStates.Lobby, BossLevel + 1), (game.State(), game.Level()));
            Assert.False(game.Container.LevelController.BattleController!.IsBossLevel);
            Assert.Equal(game.Template(BossLevel + 1).Arena.EnemyTeam, EnemyGrid(game));
            // The save is read only after quitting, so it shows what the game leaves behind for
            // its next start.
            game.Quit();
            Assert.Equal(BossLevel + 1, (int)game.ReadSave()["LevelProgression"]!["CurrentLevel"]!);
        }
        else
        {
            // The bot has to stop before the retry, or it could go on playing while the test
            // checks the lobby.
            bot.Bot.Stop();
            Assert.Equal(BossLevel, game.Level());
            Assert.Equal(BossLevel, (int)game.ReadSave()["LevelProgression"]!["CurrentLevel"]!);
            game.TapButton("TryAgainButton");
            game.UntilLoaded();
            game.UntilTheTeamsStand();
            Assert.Equal((GameplayStates.Lobby, BossLevel), (game.State(), game.Level()));
            Assert.Equal(enemies, EnemyGrid(game));
        }
    }

    /// <summary>The last kind of the melee chain.</summary>
    private static TypeSolder StrongestMelee()
    {
        // Follows the merge results from the first kind until a kind has none. This ends only as
        // long as the chain never leads back to an earlier kind.
        var kind = TypeSolder.Th_Red;
        while (MergeChains.TryGetMergeResult(AttackerType.Infantryman, kind, out var next)) kind = next;
        return kind;
    }

    private static TypeSolder[] EnemyGrid(GameHarness game) =>
        game.Container.LevelController.BattleController!.EnemyCellPosition
            .Select(cell => cell.State == CellState.Full ? cell.Solder!.SoldierType : TypeSolder.Th_Empti).ToArray();
}
