using System.Numerics;
using Core.Events;
using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>Creates the level's squad at the spawn point, under its parent, and announces it.</summary>
public sealed class PlayerSpawner : Behaviour
{
    public Vector3 _spawnPosition;
    public Transform? _parent;
    public GameObject? _player;

    public GameObject Spawn(ILevelFactory factory, LevelController levelController)
    {
        var squad = factory.CreateSquad(levelController);
        squad.Transform.SetParent(_parent ?? Transform, worldPositionStays: false);
        squad.Transform.Position = _spawnPosition;
        _player = squad;
        EventAggregator.Post(this, new PlayerSpawnEvent());
        return squad;
    }
}
