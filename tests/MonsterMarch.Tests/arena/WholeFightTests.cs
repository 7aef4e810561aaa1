/*
 * Plays whole arena fights from the creation of the teams to the finish, without any input on the
 * way. One test runs the same fight twice and compares the results; the other sends ten melee
 * fighters against a boss and checks that they hurt it.
 */
using Core;
using Core.Gameplay;

namespace MonsterMarch.Tests.Arena;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class WholeFightTests
{
    private static readonly TypeSolder[] EnemyTeam =
    [
        TypeSolder.Th_Red, TypeSolder.Th_Green, TypeSolder.Th_Red, TypeSolder.Th_pink, TypeSolder.Th_Red,
        TypeSolder.R_Demon, TypeSolder.Th_Empti, TypeSolder.R_Demon, TypeSolder.Th_Empti, TypeSolder.R_Demon,
    ];

    private static readonly (int, TypeSolder)[] LineUp =
    [
        (0, TypeSolder.Th_Red), (1, TypeSolder.Th_Red), (2, TypeSolder.Th_BlueEspresso), (3, TypeSolder.Th_Red), (4, TypeSolder.Th_Red),
        (10, TypeSolder.R_Demon), (12, TypeSolder.R_Demon), (14, TypeSolder.R_Demon),
    ];

    private static (bool Win, int Frames, int PlayersLeft, int EnemiesLeft) Fight(int seed)
    {
        // Each call builds its own rig, so the second fight starts from the seed and not from what
        // the first one left behind.
        using var rig = new ArenaRig(seed, EnemyTeam);
        rig.CreateTeams(1, LineUp);
        int frames = rig.FightToTheEnd();
        Assert.Single(rig.Finishes);
        return (rig.Finishes[0], frames, Living(rig.Arena.PlayerFighters), Living(rig.Arena.EnemyFighters));
    }

    private static int Living(IReadOnlyList<IFighter> fighters) => fighters.Count(f => !f.Target.TargetIsDead);

    [Fact]
    public void A_fixed_line_up_against_a_fixed_enemy_team_with_a_fixed_seed_plays_the_same_fight_every_run()
    {
        var first = Fight(seed: 11);
        var second = Fight(seed: 11);

        Assert.Equal(first, second);
        // Two fights that both ended at once would also be equal, so the length has to lie between
        // 60 and 3,600 frames.
        Assert.InRange(first.Frames, 60, 60 * 60);
        // Either side may win, but the losing side must have nobody left alive.
        Assert.Equal(0, first.Win ? first.EnemiesLeft : first.PlayersLeft);
    }

    [Fact]
    public void Melee_fighters_reach_a_big_boss_and_the_fight_is_decided()
    {
        using var rig = new ArenaRig(seed: 3);
        rig.CreateTeams(8, Enumerable.Range(0, 10).Select(i => (i, TypeSolder.Th_Red)).ToArray());

        rig.FightToTheEnd(maxSeconds: 90f);

        Assert.Single(rig.Finishes);
        // The outcome is left open here too; enemy life below its starting sum shows that blows
        // landed.
        Assert.True(rig.Observer.CurrentEnemiesLife < rig.Observer.EnemiesSummaryLife);
    }
}
