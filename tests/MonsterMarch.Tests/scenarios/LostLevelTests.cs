using Configuration;
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Autoplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Runner;
using MonsterMarch.Tests.UI;

namespace MonsterMarch.Tests.Scenarios;

[Collection(ActiveWorldCollection.Name)]
public class LostLevelTests
{
    /// <summary>From this level on a lost fight offers an epic monster before the finish.</summary>
    private const int EpicOfferLevel = 5;

    /// <summary>The most runners that reach the arena in a lost fight: few enough to lose, one to spare for the saws.</summary>
    private const int ArenaRunners = 2;

    [Fact]
    public void A_squad_lost_on_the_track_fails_the_level_and_try_again_plays_the_same_level_through()
    {
        // Below the level of the ad fighters and the epic offers, so that the arena offers nothing but coins.
        const int level = 2;
        var economy = TestContent.Game.EconomicConfiguration;
        // Coins for the retry to fill the grid with either kind and merge it up; the lost attempt buys nothing.
        int coins = economy.PriceOfFirst(PlayerCommandDate.CellCount);
        using var log = LogCapture.Start();
        using var game = new GameHarness(saveFile: BotGame.SaveFile(level, [], coins));
        game.UntilLoaded();
        var lostBuild = game.Container.LevelController.LevelInstance;

        game.LoseTheSquadOnTheTrack();
        Assert.All(game.PlayerGrid(), kind => Assert.Equal(TypeSolder.Th_Empti, kind));
        game.UntilTheCameraIsOverTheArena();
        game.TapButtonWhenShown("FightButton");
        game.FramesUntil(() => game.IsShown(ScenarioPlay.FailScreen));

        // The emptied squad still led into the arena, so the loss pays what an arena loss pays.
        Assert.True(game.Container.LevelController.LevelLostInTheArena);
        int consolation = RewardManager.RewardForLevel(level) / 2;
        Assert.Equal(GameplayStates.Finish, game.State());
        Assert.False(game.IsShown(ScenarioPlay.WinScreen));
        game.Seconds(CountUpText.CountSeconds);
        Assert.Equal($"+{consolation}", FailScreenCoins(game));
        Assert.Equal(coins + consolation, game.Coins());
        var save = game.ReadSave();
        Assert.Equal((level, coins + consolation), ((int)save["LevelProgression"]!["CurrentLevel"]!, (int)save["Wallet"]!["Coins"]!));

        int preparesBefore = Prepares(log);
        game.TapButton("TryAgainButton");
        game.UntilLoaded();
        // The level is built at the tap and once more when the loading hands the progress in memory back to the gameplay.
        Assert.Equal(preparesBefore + 2, Prepares(log));
        Assert.Equal((GameplayStates.Lobby, level, coins + consolation), (game.State(), game.Level(), game.Coins()));
        Assert.NotSame(lostBuild, game.Container.LevelController.LevelInstance);
        Assert.False(game.IsShown(ScenarioPlay.FailScreen));

        var bot = AutoplayBot.Attach(game.Container, game.Pointer, levels: 1);
        game.FramesUntil(() => bot.IsFinished, WaitBounds.Level, "the bot to play the retry to its end");
        Assert.True(bot.Summary is { Completed: true, Wins: 1, Attempts: 1 }, "the retry was not won");
        Assert.True(bot.Attempts[0].SquadAtArena > 0, "no squad reached the arena on the retry");
        Assert.Equal((GameplayStates.Lobby, level + 1), (game.State(), game.Level()));
    }

    /// <summary>A level is looked for from <paramref name="from"/> on: below the epic offers, and past them.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(EpicOfferLevel + 1)]
    public void A_fight_lost_in_the_arena_pays_half_the_level_reward_and_saves_it_with_the_level_unchanged(int from)
    {
        var characters = TestContent.Characters;
        var runner = characters.GetPlayerSoldierDescriptor(TypeSolder.Th_Red)!;
        MergeChains.TryGetMergeResult(runner.AttackType, runner.SoldierType, out var merged);
        // The runners fight side by side, or merged into one.
        IReadOnlyList<CharacterDescriptor>[] teams = [Enumerable.Repeat(runner, ArenaRunners).ToList(), [characters.GetPlayerSoldierDescriptor(merged)!]];
        CharacterDescriptor EnemyChampion(int l) => Matchup.Champion(Matchup.EnemiesOf(characters, TestContent.Game.ResourceHolder, l));
        int level = Enumerable.Range(from, 40).First(l => !Core.Level.LevelController.IsBossLevel(l) && l % 4 != 1
            && (l < EpicOfferLevel) == (from < EpicOfferLevel) && teams.All(team => Matchup.Overwhelms(EnemyChampion(l), team)));
        // The bot plays it as a player would: it steers, arranges, fights and closes the epic offer.
        using var bot = new BotGame(levels: 1, BotGame.SaveFile(level, [], coins: 0));
        var game = bot.Game;
        game.UntilLoaded();
        int coins = game.Coins();
        TypeSolder[]? team = null;
        bool offered = false;
        Action<object?, StartFightEvent> onFight = (_, _) => team = game.PlayerGrid().Where(kind => kind != TypeSolder.Th_Empti).ToArray();
        EventAggregator.Subscribe(onFight);
        try
        {
            game.FramesUntil(() =>
            {
                if (game.State() == GameplayStates.Game) game.KeepSoldiers(ArenaRunners);
                offered |= team != null && game.IsShown(ScenarioPlay.MonsterWindow);
                return game.IsShown(ScenarioPlay.FailScreen);
            }, WaitBounds.Level, $"the fail screen after a fight of at most {ArenaRunners} runners");
        }
        finally
        {
            EventAggregator.Unsubscribe(onFight);
        }
        bot.Bot.Stop();

        Assert.True(team is { Length: > 0 }, "no runner reached the arena");
        Assert.True(Matchup.Overwhelms(EnemyChampion(level), team.Select(kind => characters.GetPlayerSoldierDescriptor(kind)!).ToList()),
            $"the team that fought may have won: {string.Join(", ", team)}");
        Assert.True(game.Container.LevelController is { StatusBattleStarted: true, LevelLostInTheArena: true, StatusWinBattleResult: false });
        // From the epic offer level on, the lost fight offers an epic monster before the finish.
        Assert.Equal(level >= EpicOfferLevel, offered);
        int consolation = RewardManager.RewardForLevel(level) / 2;
        game.Seconds(CountUpText.CountSeconds);
        Assert.Equal($"+{consolation}", FailScreenCoins(game));
        Assert.Equal((level, coins + consolation), (game.Level(), game.Coins()));
        var save = game.ReadSave();
        Assert.Equal((level, coins + consolation), ((int)save["LevelProgression"]!["CurrentLevel"]!, (int)save["Wallet"]!["Coins"]!));
    }

    private static int Prepares(LogCapture log) => log.Entries.Count(e => e.Message == "Prepare State == enter");

    private static string FailScreenCoins(GameHarness game) =>
        ((Core.View.Presenters.FailScreenPresenter)game.Container.FailScreenPresenter!).ProxyView.View!.EarnedCoins.Value;
}
