using Core;
using Core.Events;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Arena;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class BattleAllocationTests
{
    private const int MaxFrames = 60 * 180;

    // Melee fighters in the two front rows, ranged ones behind, on both sides.
    private static readonly TypeSolder[] Rows = [TypeSolder.Th_Red, TypeSolder.Th_Red, TypeSolder.R_Demon];

    [Fact]
    public void A_fight_of_fifteen_against_fifteen_allocates_nothing_from_its_first_frame_to_its_end()
    {
        // Errors only, as a player's build runs the log.
        using var log = new MinimumLogLevel(LogLevel.Error);
        // The first fight warms up: code compiled, the bus's and the fighters' buffers grown.
        Fight();

        Assert.Equal(0, SteadyStateAllocation.Least(Fight));
    }

    /// <summary>The bytes a whole fight allocates from its start to the frame its end is posted in.</summary>
    private static long Fight()
    {
        var enemies = new TypeSolder[15];
        var lineUp = new (int, TypeSolder)[15];
        for (int i = 0; i < 15; i++)
        {
            enemies[i] = Rows[i / 5];
            lineUp[i] = (i, Rows[i / 5]);
        }
        using var rig = new ArenaRig(seed: 15, enemies);
        rig.CreateTeams(1, lineUp);
        Assert.Equal(30, rig.Arena.PlayerFighters.Count + rig.Arena.EnemyFighters.Count);
        // The rig's own record of the finish must not count.
        rig.Finishes.EnsureCapacity(1);
        EventAggregator.Post(rig, new StartFightEvent());

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < MaxFrames && rig.Finishes.Count == 0; frame++) rig.Frames(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Single(rig.Finishes);
        return allocated;
    }
}
