/*
 * Checks how playtime is counted from a hand-driven clock and written into the analytics save. A
 * TotalPlaytimeCounter and an AnalyticsSave share one clock; advancing it is the only way time
 * passes, and both asking the counter and saving bring the total up to date. The last test goes
 * through a real save file to show that part minutes survive many saves.
 */
using System.Text.Json.Nodes;
using Core.Analytics;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;
using MonsterMarch.Tests.PlayerData;

namespace MonsterMarch.Tests.Analytics;

public class TotalPlaytimeCounterTests
{
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc));
    private readonly AnalyticsSave _save;

    public TotalPlaytimeCounterTests() => _save = new AnalyticsSave(_clock);

    [Fact]
    public void Ninety_seconds_of_play_are_ninety_seconds_and_one_whole_minute()
    {
        var counter = new TotalPlaytimeCounter(_save, _clock);
        _clock.Advance(TimeSpan.FromSeconds(90));

        Assert.Equal(1, counter.GetMinutes());
        Assert.Equal(90, counter.GetSeconds());
        Assert.Equal(1.5, _save.TotalMinutes, 6);
    }

    [Fact]
    public void A_save_adds_the_time_since_the_last_count_once()
    {
        // Play from earlier runs is the starting point: 600 + 45 = 645, then 15 more seconds are
        // picked up by the save itself, giving 660 s or 11 minutes. The second save finds no new
        // time and must not add those 15 again.
        _save.TotalSeconds = 600;
        var counter = new TotalPlaytimeCounter(_save, _clock);
        _clock.Advance(TimeSpan.FromSeconds(45));
        Assert.Equal(645, counter.GetSeconds());
        _clock.Advance(TimeSpan.FromSeconds(15));

        var data = new JsonObject();
        _save.Save(data);
        _save.Save(data);

        Assert.Equal(660, (int)data["AnalyticsSave"]!["TotalSeconds"]!);
        Assert.Equal(11, (int)data["AnalyticsSave"]!["TotalMinutes"]!);
    }

    [Fact]
    public void A_clock_set_back_takes_no_playtime_away()
    {
        var counter = new TotalPlaytimeCounter(_save, _clock);
        _clock.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(100, counter.GetSeconds());

        _clock.Advance(TimeSpan.FromHours(-1));
        Assert.Equal(100, counter.GetSeconds());
        // The count resumes from the set-back time: 100 + 20 = 120. Waiting for the clock to pass
        // its old reading would lose the next hour of play.
        _clock.Advance(TimeSpan.FromSeconds(20));
        Assert.Equal(120, counter.GetSeconds());
    }

    /// <summary>Each attempt of 90 s ends in a loss, which saves; then Try Again, or the game is started again.</summary>
    [Theory]
    [InlineData("try again")]
    [InlineData("start again")]
    public void Twenty_attempts_of_ninety_seconds_are_thirty_minutes_in_the_file(string next)
    {
        using var folder = new TempFolder();
        PlayerRig? rig = null;
        for (int attempt = 0; attempt < 20; attempt++)
        {
            if (rig == null || next == "start again")
            {
                rig = new PlayerRig(folder.Path);
                // The counter is not kept in a variable, because creating it is enough for the
                // save to include its time.
                _ = new TotalPlaytimeCounter(rig.AnalyticsSave, rig.Clock);
            }
            rig.Load();
            rig.Clock.Advance(TimeSpan.FromSeconds(90));
            rig.Player.Save();
        }

        var saved = JsonNode.Parse(File.ReadAllText(rig!.SavePath))!["AnalyticsSave"]!;
        // 20 × 90 s = 1800 s = 30 minutes. Cutting each attempt down to whole minutes would give
        // only 20.
        Assert.Equal((30, 1800), ((int)saved["TotalMinutes"]!, (int)saved["TotalSeconds"]!));
    }
}
