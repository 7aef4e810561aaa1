using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>The parts of a built level that the flow reaches: its arena, the arena's input and the entrance zone.</summary>
public sealed class LevelMap : Behaviour
{
    public PlayerInputSystem _playerInputSystem = null!;
    public BattleArenaController _battelArenaController = null!;
    public TrigerObgject _trigerObgjectBattelAran = null!;
}
