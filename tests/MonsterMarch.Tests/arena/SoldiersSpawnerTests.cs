using Core;
using Core.Gameplay;

namespace MonsterMarch.Tests.Arena;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class SoldiersSpawnerTests : IDisposable
{
    private readonly ArenaRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0, TypeSolder.Boss_Th_Red)]
    [InlineData(2, TypeSolder.Boss_R_Skyfire)]
    [InlineData(7, TypeSolder.Boss_R_Skyfire)]
    public void A_boss_index_past_the_list_gives_the_last_boss(int index, TypeSolder expected)
    {
        var boss = _rig.Spawner.SpawnBossSolder(index)!;

        Assert.Equal(expected, boss.SoldierType);
        Assert.Equal(ArenaTeam.Enemy, boss.ArenaTeam);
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
        using var log = MonsterMarch.Engine.LogCapture.Start();

        Assert.Null(_rig.Spawner.SpawnEnemySoldier(TypeSolder.Th_Shark));
        Assert.True(log.Contains(MonsterMarch.Engine.LogLevel.Error, "Th_Shark"));
    }
}
