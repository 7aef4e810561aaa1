using System.Text.Json.Nodes;
using Configuration;
using Core;
using Core.CardCollection;
using Core.Events;
using MonsterMarch.Autoplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Scenarios;

/// <summary>
/// A fresh install whose level 1 the bot plays once, to the lobby of level 2, and whose window is then
/// closed; what the game showed and saved on the way is kept here and the game is gone before any fact runs.
/// </summary>
public sealed class FirstLevelPlay
{
    public static readonly TimeSpan PlayedFor = TimeSpan.FromSeconds(150);

    public FirstLevelPlay()
    {
        using var bot = new BotGame(levels: 1);
        var game = bot.Game;
        var container = game.Container;
        var clock = (ManualClock)game.Services.Clock;
        SessionStart = clock.Now;
        game.Frames(1);
        StartCoins = game.Coins();
        var merged = new HashSet<TypeSolder>();
        Action<object?, StartFightEvent> onFight = (_, _) => GridAtFight = game.PlayerGrid();
        Action<object?, CharactersMergedEvent> onMerge = (_, e) => merged.Add(e.SoldierType);
        EventAggregator.Subscribe(onFight);
        EventAggregator.Subscribe(onMerge);
        try
        {
            game.FramesUntil(() =>
            {
                if (SaveAtFinish == null && game.State() == GameplayStates.Finish && container.LevelController.StatusWinBattleResult)
                    SaveAtFinish = game.ReadSave();
                return bot.Bot.IsFinished;
            }, WaitBounds.Level, "the bot to play level 1 to its end");
        }
        finally
        {
            EventAggregator.Unsubscribe(onFight);
            EventAggregator.Unsubscribe(onMerge);
        }
        Merged = merged;
        clock.Advance(PlayedFor);
        game.UntilTheTeamsStand();
        Summary = bot.Bot.Summary;
        Attempts = bot.Attempts.ToArray();
        StateAfterwards = game.State();
        LevelAfterwards = game.Level();

        game.Quit();
        Save = game.ReadSave();
        GridAfterwards = game.PlayerGrid();
        FreeSoldiers = container.LevelProgression.CurrentCountFreeSoldier.Value;
        FightersBought = (container.AddFighterManager!.GetLevelOfUpgrade(AttackerType.Infantryman), container.AddFighterManager.GetLevelOfUpgrade(AttackerType.Archer));
        Economy = container.EconomicConfiguration;
        Coins = game.Coins();
        EpicMonsters = container.MonsterItemDatabase.Monsters.Select(monster => monster.TypeSolder).ToArray();
        ActiveCards = container.CardCollection.GetActiveCards().ToArray();
        ActiveEpicCards = container.EpicCardCollection.GetActiveCards().ToArray();
    }

    public DateTime SessionStart { get; }
    public int StartCoins { get; }

    /// <summary>The player's grid as the fight began.</summary>
    public TypeSolder[]? GridAtFight { get; private set; }

    /// <summary>Every kind a merge made.</summary>
    public IReadOnlySet<TypeSolder> Merged { get; }

    /// <summary>The save file as the won level's finish began.</summary>
    public JsonObject? SaveAtFinish { get; private set; }

    public AutoplaySummary? Summary { get; }
    public IReadOnlyList<AttemptRecord> Attempts { get; }

    /// <summary>Where the game stood once the bot was done and the next level's teams stood.</summary>
    public GameplayStates StateAfterwards { get; }
    public int LevelAfterwards { get; }

    /// <summary>The save file the window's close wrote.</summary>
    public JsonObject Save { get; }

    /// <summary>The player's grid in the lobby of level 2.</summary>
    public TypeSolder[] GridAfterwards { get; }
    public int FreeSoldiers { get; }
    public (int Melee, int Ranged) FightersBought { get; }
    public EconomicConfiguration Economy { get; }
    public int Coins { get; }
    public TypeSolder[] EpicMonsters { get; }
    public CardDataDescriptor[] ActiveCards { get; }
    public CardDataDescriptor[] ActiveEpicCards { get; }
}
