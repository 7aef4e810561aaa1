/*
 * Checks that a manual clock moves by the amount given and derives local time from UTC.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class ManualClockTests
{
    [Fact]
    public void Moves_only_when_told_and_local_time_follows_utc_by_the_offset()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 28, 23, 30, 0), TimeSpan.FromHours(2));
        clock.Advance(TimeSpan.FromMinutes(45));

        // 23:30 plus 45 minutes crosses midnight to 00:15 UTC, which is 02:15 at the two-hour
        // offset.
        Assert.Equal(new DateTime(2026, 3, 29, 0, 15, 0, DateTimeKind.Utc), clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.Equal(new DateTime(2026, 3, 29, 2, 15, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }
}
