using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class LevelAllocationTests
{
    /// <summary>Two game minutes: an attempt takes well under one.</summary>
    private const int MaxFramesPerAttempt = 2 * 60 * 60;

    [Fact]
    public void Playing_a_level_allocates_nothing_but_in_the_frames_that_build_something()
    {
        // Errors only, as a player's build runs the log.
        using var log = new MinimumLogLevel(LogLevel.Error);
        using var bot = new BotGame(levels: 10);
        // The first level warms up: code compiled, the game's tables grown.
        PlayAttempt(bot);

        Assert.Equal(0, SteadyStateAllocation.Least(() => PlayAttempt(bot)));
    }

    /// <summary>
    /// Plays from one lobby to the next and returns the bytes allocated by the frames that made no
    /// game object, component, tween or routine: the frames that only play.
    /// </summary>
    private static long PlayAttempt(BotGame bot)
    {
        var world = bot.Game.World;
        int booked = bot.Attempts.Count;
        long playing = 0;
        for (int frame = 0; frame < MaxFramesPerAttempt && bot.Attempts.Count == booked; frame++)
        {
            long creations = world.Creations;
            long before = GC.GetAllocatedBytesForCurrentThread();
            bot.Game.Frames(1);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (world.Creations == creations) playing += allocated;
        }
        Assert.True(bot.Attempts.Count > booked, "the attempt did not end");
        return playing;
    }
}
