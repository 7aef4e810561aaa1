using System.Text.Json.Nodes;
using Core.Analytics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Analytics;

public class TotalPlaytimeCounterTests
{
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc));
    private readonly AnalyticsSave _save = new();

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
        (_save.TotalMinutes, _save.TotalSeconds) = (10, 600);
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
        _clock.Advance(TimeSpan.FromSeconds(20));
        Assert.Equal(120, counter.GetSeconds());
    }
}
