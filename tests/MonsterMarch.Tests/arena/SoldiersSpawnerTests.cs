/*
 * Checks the fighters that the arena's spawner hands out: which boss an index gives, how strength
 * scales a fighter, what state and controller it starts with, and what happens without a
 * descriptor. The tests call the spawner of a new rig directly and do not create teams first.
 */
using Core;
using Core.Gameplay;

namespace MonsterMarch.Tests.Arena;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class SoldiersSpawnerTests : IDisposable
{
    private readonly ArenaRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Bosses are counted from 1, and 0 also gives the first. The third is the last, so 3 and 7
    /// both give Boss_R_Skyfire instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, TypeSolder.Boss_Th_Red)]
    [InlineData(1, TypeSolder.Boss_Th_Red)]
    [InlineData(2, TypeSolder.Boss_Th_Green)]
    [InlineData(3, TypeSolder.Boss_R_Skyfire)]
    [InlineData(7, TypeSolder.Boss_R_Skyfire)]
    public void Boss_one_is_the_first_of_the_list_and_an_index_past_the_list_gives_the_last_boss(int index, TypeSolder expected)
    {
        var boss = _rig.Spawner.SpawnBossSolder(index)!;

        Assert.Equal(expected, boss.SoldierType);
        Assert.Equal(ArenaTeam.Enemy, boss.ArenaTeam);
    }

    [Fact]
    public void Enemies_and_bosses_of_a_stronger_wave_have_more_hit_points_and_damage_and_the_descriptors_stay_as_they_were()
    {
        var usual = _rig.Spawner.SpawnEnemySoldier(TypeSolder.Th_Red)!;
        var stronger = _rig.Spawner.SpawnEnemySoldier(TypeSolder.Th_Red, strength: 2.5f)!;
        var boss = _rig.Spawner.SpawnBossSolder(1)!;
        var strongerBoss = _rig.Spawner.SpawnBossSolder(1, strength: 2f)!;

        // Scaled values are whole numbers: 90 × 2.5 is 225, while 9 × 2.5 is 22.5 and has to come
        // out as 22, not 23.
        Assert.Equal((225, 22), (stronger.Target.MaxHP, stronger._attackModule.Damage));
        Assert.Equal((90, 9), (usual.Target.MaxHP, usual._attackModule.Damage));
        Assert.Equal((boss.Target.MaxHP * 2, boss._attackModule.Damage * 2), (strongerBoss.Target.MaxHP, strongerBoss._attackModule.Damage));
        // Spawned after the stronger ones: a strength written into the shared descriptor would
        // show here as more than 90.
        Assert.Equal(90, _rig.Spawner.SpawnEnemySoldier(TypeSolder.Th_Red)!.Target.MaxHP);
    }

    [Fact]
    public void Fighters_come_initialised_and_idle_with_the_controller_of_their_side()
    {
        var player = _rig.Spawner.SpawnPlayerSoldier(TypeSolder.R_Demon)!;
        var enemy = _rig.Spawner.SpawnEnemySoldier(TypeSolder.Th_Red)!;

        Assert.IsType<PlayerFighterController>(player);
        Assert.IsType<EnemyFighterController>(enemy);
        Assert.Equal((AttackerType.Archer, 60, FighterStates.Idle), (player.AttackType, player.Target.MaxHP, player.StateMachine.CurrentState));
        Assert.Equal((AttackerType.Infantryman, 90, FighterStates.Idle), (enemy.AttackType, enemy.Target.HP.Value, enemy.StateMachine.CurrentState));
        Assert.True(player.Animator.ApplyRootMotion);
        Assert.False(enemy.Animator.ApplyRootMotion);
    }

    [Fact]
    public void A_kind_without_a_descriptor_spawns_nothing()
    {
        // The capture has to run before the spawn, because the error is logged during that call.
        using var log = MonsterMarch.Engine.LogCapture.Start();

        // A missing descriptor gives null and an error that names the kind, not an exception, so
        // callers have to be ready for null.
        Assert.Null(_rig.Spawner.SpawnEnemySoldier(TypeSolder.Th_Shark));
        Assert.True(log.Contains(MonsterMarch.Engine.LogLevel.Error, "Th_Shark"));
    }
}
