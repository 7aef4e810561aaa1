/*
 * Tests the rate-us prompt at two depths. The first two tests run a bare RateUsManager against
 * in-memory preferences and a scripted review service, post OnRateUsInvoke and read back the
 * request count and stored keys. The other two run the full game, one tapping the rating dialog
 * and reading the review file from disk, the other letting a bot play through two levels. The
 * tests set World.Active and post through the static EventAggregator, so they belong to the
 * active-world collection and tear down what they create.
 */
using System.Text.Json;
using Core;
using Core.Events;
using Core.Services;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.UI;

namespace MonsterMarch.Tests.Analytics;

[Collection(ActiveWorldCollection.Name)]
public class RateUsTests
{
    [Fact]
    public void A_launched_flow_is_never_asked_for_again_while_a_refused_one_is_asked_for_on_the_next_lobby_of_level_4()
    {
        var (world, preferences, review, manager) = Manager();
        review.LaunchSucceeds = false;

        // A refused launch still counts as a request and sets the status key, but leaves the
        // opened key absent; that absence is what lets the next prompt ask again.
        Invoke(world);
        Assert.Equal(1, review.Requests);
        Assert.Equal(1, preferences.GetInt(RateUsManager.RateUsStatusKey));
        Assert.False(preferences.HasKey(RateUsManager.IsRateUsOpenedKey));

        review.LaunchSucceeds = true;
        Invoke(world);
        Assert.Equal(2, review.Requests);
        Assert.Equal(1, preferences.GetInt(RateUsManager.IsRateUsOpenedKey));

        // With the opened key now stored, a third prompt must leave the count at 2.
        Invoke(world);
        Assert.Equal(2, review.Requests);
        // EventAggregator is static, so a manager left alive could answer prompts posted by later
        // tests; it is destroyed and the world stepped once.
        world.Destroy(manager.GameObject);
        world.Step(1f / 60f);
    }

    [Fact]
    public void With_the_flow_launched_on_an_earlier_run_the_prompt_has_no_effect()
    {
        var (world, _, review, manager) = Manager(launchedBefore: true);
        Invoke(world);
        Assert.Equal(0, review.Requests);
        world.Destroy(manager.GameObject);
        world.Step(1f / 60f);
    }

    [Theory]
    [InlineData(4, "Rate", 1)]
    [InlineData(2, "Not now", 0)]
    public void The_rating_dialog_holds_the_game_and_keeps_a_rating_given(int stars, string close, int ratingsKept)
    {
        using var game = new GameHarness(preferences: GameHarness.ConsentGiven());
        var dialog = game.World.Find("UICanvas/RatingDialog")!;
        game.UntilLoaded();
        game.FramesUntil(() => game.Container.AnalyticLoader.IsDone, waitingFor: "the start-up sequence");
        EventAggregator.Post(null, new OnRateUsInvoke());
        game.FramesUntil(() => dialog.ActiveInHierarchy, waitingFor: "the rating dialog");
        Assert.True(game.World.Time.Hold.IsHeld);

        ScreenDriver.Tap(game, $"Star{stars}");
        ScreenDriver.Tap(game, close == "Rate" ? "RateButton" : "NotNowButton");

        Assert.False(dialog.ActiveInHierarchy);
        Assert.False(game.World.Time.Hold.IsHeld);
        // The opened key is set whichever button closes the dialog; only the kept rating differs
        // between the two cases.
        Assert.Equal(1, game.Services.Preferences.GetInt(RateUsManager.IsRateUsOpenedKey));
        // The writer must be flushed before the file is read, or a rating still in its queue would
        // be missed.
        Assert.True(game.Container.AnalyticsWriter.Flush(TimeSpan.FromSeconds(10)));
        string reviews = Path.Combine(game.DataFolder, "analytics", "review.jsonl");
        // With "Not now" the file may not exist at all, which counts as zero ratings.
        var kept = File.Exists(reviews) ? File.ReadAllLines(reviews) : [];
        Assert.Equal(ratingsKept, kept.Length);
        if (ratingsKept > 0) Assert.Equal(stars, JsonDocument.Parse(kept[0]).RootElement.GetProperty("params").GetProperty("stars").GetInt32());
    }

    [Fact]
    public void The_lobby_of_level_4_asks_once_and_the_bot_closes_the_dialog_and_plays_on()
    {
        var sharks = Enumerable.Repeat(TypeSolder.Th_Shark, 15).ToArray();
        using var bot = new BotGame(levels: 2, BotGame.SaveFile(level: 3, sharks));
        var dialog = bot.Game.World.Find("UICanvas/RatingDialog")!;
        int shown = 0;
        bool wasShown = false;
        bot.Game.FramesUntil(() =>
        {
            // Counts only the change from hidden to shown, so a dialog open for many frames adds
            // one, while a second opening would make it 2.
            if (dialog.ActiveInHierarchy && !wasShown) shown++;
            wasShown = dialog.ActiveInHierarchy;
            return bot.Bot.IsFinished;
        }, WaitBounds.Level * 3, "the bot to play levels 3 and 4");

        Assert.Equal(1, shown);
        Assert.True(bot.Bot.Summary!.Completed);
    }

    private static (World, MemoryPreferences, ScriptedReview, RateUsManager) Manager(bool launchedBefore = false)
    {
        var world = new World();
        World.Active = world;
        var preferences = new MemoryPreferences();
        if (launchedBefore) preferences.SetInt(RateUsManager.IsRateUsOpenedKey, 1);
        var review = new ScriptedReview();
        var holder = new GameObject(world, "RateUs");
        // The holder stays inactive until Constructor has handed over the preferences and the
        // review service, so the manager is not activated without them.
        holder.SetActive(false);
        var manager = holder.AddComponent<RateUsManager>();
        manager.Constructor(preferences, review);
        holder.SetActive(true);
        return (world, preferences, review, manager);
    }

    private static void Invoke(World world)
    {
        EventAggregator.Post(null, new OnRateUsInvoke());
        world.Run(2, 1f / 60f);
    }

    private sealed class ScriptedReview : IReviewService
    {
        public int Requests { get; private set; }

        public bool LaunchSucceeds { get; set; } = true;

        public void RequestReviewFlow(Action<ReviewFlow?> completed)
        {
            // Answers at once with a flow, so a prompt goes straight on to LaunchReviewFlow, where
            // LaunchSucceeds decides the outcome.
            Requests++;
            completed(new ReviewFlow("scripted"));
        }

        public void LaunchReviewFlow(ReviewFlow flow, Action<bool> completed) => completed(LaunchSucceeds);
    }
}
