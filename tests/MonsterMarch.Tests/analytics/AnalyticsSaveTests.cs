/*
 * Tests how the analytics section of the save is written to and read from JSON. Most tests build
 * the section by hand, load it and check which values were taken, which kept their initial state
 * and whether the load was announced. Others save one object and load a second from the same data.
 * Dates get extra care because their text depends on the current culture.
 */
using System.Text.Json.Nodes;
using Core.Analytics;
using MonsterMarch.Engine;
using MonsterMarch.Tests.PlayerData;

namespace MonsterMarch.Tests.Analytics;

public class AnalyticsSaveTests
{
    /// <summary>
    /// Fixed at 08:15, so the date that replaces an unreadable one can be compared exactly.
    /// </summary>
    private static readonly ManualClock Clock = new(new DateTime(2026, 12, 24, 8, 15, 0));

    [Fact]
    public void Playtime_is_saved_in_whole_units_and_the_seconds_come_back_with_the_minutes_made_from_them()
    {
        // 762.4 seconds is written as 762, and 762 / 60 = 12.7 minutes as 12.
        var saved = new AnalyticsSave(Clock) { TotalSeconds = 762.4 };
        var data = new JsonObject();
        saved.Save(data);

        var loaded = new AnalyticsSave(Clock);
        loaded.Load(data);

        Assert.Equal((12, 762), ((int)data["AnalyticsSave"]!["TotalMinutes"]!, (int)data["AnalyticsSave"]!["TotalSeconds"]!));
        // The minutes are worked out again from the 762 seconds, giving 12.7; taking the stored 12
        // would lose the 0.7.
        Assert.Equal((762.0, 12.7), (loaded.TotalSeconds, loaded.TotalMinutes));
    }

    [Fact]
    public void A_file_with_whole_minutes_and_no_seconds_counts_the_minutes_in_seconds()
    {
        var data = new JsonObject
        {
            ["AnalyticsSave"] = new JsonObject { ["EventNStart"] = 4, ["EventStart"] = 4, ["EventState"] = 2, ["StartDateTime"] = "12/01/2026 08:00:00", ["TotalMinutes"] = 30 },
        };
        var save = new AnalyticsSave(Clock);

        save.Load(data);

        // With no TotalSeconds in the section, the 30 stored minutes become 30 * 60 = 1800
        // seconds.
        Assert.Equal((1800.0, 30.0), (save.TotalSeconds, save.TotalMinutes));
    }

    [Fact]
    public void A_section_from_before_the_counters_keeps_their_initial_values_and_still_loads()
    {
        var data = new JsonObject
        {
            ["AnalyticsSave"] = new JsonObject { ["EventNStart"] = 4, ["EventStart"] = 4, ["EventState"] = 2, ["StartDateTime"] = "12/01/2026 08:00:00" },
        };
        var save = new AnalyticsSave(Clock);
        int loads = 0;
        // Subscribed before Load, because the event is raised during that call.
        save.OnLoad += () => loads++;

        save.Load(data);

        // The stored state 2 reads back as Sent.
        Assert.Equal((4, 4, SessionEventState.Sent), (save.EventNStart, save.EventStart, save.EventState));
        Assert.Equal((0, 0, 0, 0.0, 0), (save.SessionsCount, save.CurrencySpentCount, save.CurrencyGainCount, save.TotalSeconds, save.AdsViewd));
        // Missing counters do not stop the load from completing, and it is announced exactly once.
        Assert.Equal((true, 1), (save.IsLoaded, loads));
    }

    [Fact]
    public void Without_a_section_the_figures_stay_initial_and_the_save_still_counts_as_loaded()
    {
        var save = new AnalyticsSave(Clock);
        int loads = 0;
        save.OnLoad += () => loads++;

        save.Load(new JsonObject());

        // -1 means that no level has been reported yet, which keeps it apart from any real level
        // number.
        Assert.Equal((-1, -1, SessionEventState.None), (save.EventNStart, save.EventStart, save.EventState));
        Assert.Equal((true, 1), (save.IsLoaded, loads));
    }

    [Fact]
    public void The_start_date_round_trips_in_a_culture_with_dots_between_the_date_parts()
    {
        // In a .NET date format "/" stands for the culture's date separator, so this culture
        // writes dots where others write slashes.
        using var culture = new CultureScope(CultureScope.WithDateSeparator("."));
        var start = new DateTime(2026, 12, 23, 3, 4, 5);
        var data = new JsonObject();
        new AnalyticsSave(Clock) { StartDateTime = start }.Save(data);

        var loaded = new AnalyticsSave(Clock);
        loaded.Load(data);

        // Month first, with the dots of the current culture.
        Assert.Equal("12.23.2026 03:04:05", (string?)data["AnalyticsSave"]!["StartDateTime"]);
        Assert.Equal(start, loaded.StartDateTime);
    }

    [Theory]
    [InlineData("12.23.2026 03:04:05", true)]
    [InlineData("12/23/2026 03:04:05", true)]
    [InlineData("yesterday", false)]
    [InlineData("", false)]
    public void A_start_date_that_neither_culture_reads_is_replaced_by_today_with_a_warning(string stored, bool readable)
    {
        // The dotted date is readable in this culture; the slashed one covers text written under a
        // culture with slashes.
        using var culture = new CultureScope(CultureScope.WithDateSeparator("."));
        using var capture = LogCapture.Start();
        var data = new JsonObject
        {
            ["AnalyticsSave"] = new JsonObject { ["EventNStart"] = 3, ["EventStart"] = 3, ["EventState"] = 1, ["StartDateTime"] = stored, ["SessionsCount"] = 5 },
        };
        var save = new AnalyticsSave(Clock);

        save.Load(data);

        // The replacement is the clock's full current time, 08:15 included, not midnight.
        Assert.Equal(readable ? new DateTime(2026, 12, 23, 3, 4, 5) : Clock.Now, save.StartDateTime);
        Assert.Equal(!readable, capture.Contains(LogLevel.Warning, "StartDateTime"));
        // A bad date costs only the date: the other values of the section are still taken.
        Assert.Equal((3, SessionEventState.Saved, 5), (save.EventNStart, save.EventState, save.SessionsCount));
        Assert.True(capture.Contains(LogLevel.Info, "Load session Saved"));
    }

    [Fact]
    public void Saving_asks_for_the_playtime_before_writing_it()
    {
        var save = new AnalyticsSave(Clock);
        // The handler adds 30 seconds to a total of 0, so the saved 30 shows that OnSave is raised
        // before the figures are written.
        save.OnSave += () => save.TotalSeconds += 30;
        var data = new JsonObject();

        save.Save(data);

        Assert.Equal(30, (int)data["AnalyticsSave"]!["TotalSeconds"]!);
    }
}
