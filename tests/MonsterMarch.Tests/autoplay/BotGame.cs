using System.Text.Json.Nodes;
using Core;
using Core.Ads;
using MonsterMarch.Autoplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Autoplay;

/// <summary>The real game on the harness with the autoplay bot playing it from the save it started with.</summary>
internal sealed class BotGame : IDisposable
{
    /// <param name="preferences">
    /// The preferences the game starts with; by default a device that accepted the consent window and was
    /// never asked for a rating. An empty store is a fresh install, which asks for consent.
    /// </param>
    /// <param name="watchesAds">The bot watches a rewarded ad whenever one is offered.</param>
    /// <param name="ads">How the house ads fill.</param>
    /// <param name="battleSpeed">The speed the bot taps each fight up to.</param>
    public BotGame(int levels, string? saveFile = null, int seed = 1, MemoryPreferences? preferences = null, bool watchesAds = false,
        AdFill ads = AdFill.NoFill, int battleSpeed = 1)
    {
        // The bot meets what a player meets on the way, the rating dialog at level 4 too.
        Game = new GameHarness(seed, saveFile, preferences: preferences ?? GameHarness.ConsentGiven(), ads: ads);
        Bot = AutoplayBot.Attach(Game.Container, Game.Pointer, levels, watchesAds, battleSpeed);
    }

    public GameHarness Game { get; }
    public AutoplayBot Bot { get; }
    public IReadOnlyList<AttemptRecord> Attempts => Bot.Attempts;

    /// <summary>Plays until the bot is done; a run that has not ended within the game time given fails.</summary>
    public AutoplaySummary PlayToTheEnd(float gameMinutes = 30f)
    {
        Game.FramesUntil(() => Bot.IsFinished, gameMinutes * 60.0, "the bot to play its levels to the end");
        return Bot.Summary!;
    }

    /// <summary>A save at <paramref name="level"/> with the line-up in cell order (empty cells as <see cref="TypeSolder.Th_Empti"/>) and the coins.</summary>
    public static string SaveFile(int level, IReadOnlyList<TypeSolder> lineUp, int coins = 0)
    {
        var cells = new JsonArray();
        for (int i = 0; i < 15; i++)
        {
            var kind = i < lineUp.Count ? lineUp[i] : TypeSolder.Th_Empti;
            cells.Add(new JsonObject { ["CellStateType"] = kind == TypeSolder.Th_Empti ? 0 : 1, ["TypeS"] = (int)kind });
        }
        var progression = new JsonObject
        {
            ["CurrentLevel"] = level,
            ["CurrentCountFreeSoldier"] = 0,
            ["PlayerCommandDate"] = new JsonObject { ["CellComandPlayer"] = cells },
            ["SavedCompany"] = new JsonObject { ["CellComandPlayer"] = new JsonArray() },
            ["TutorCompleted"] = true,
        };
        var wallet = new JsonObject { ["Coins"] = coins, ["Gems"] = 0 };
        return new JsonObject { ["LevelProgression"] = progression, ["Wallet"] = wallet }.ToJsonString();
    }

    public void Dispose()
    {
        Bot.Stop();
        Bot.Dispose();
        Game.Dispose();
    }
}
