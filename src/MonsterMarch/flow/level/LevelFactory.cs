using System.Numerics;
using Configuration;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>Builds a level's scene objects from its template, and the squad from the squad template.</summary>
public sealed class LevelFactory : ILevelFactory
{
    private readonly World _world;

    public LevelFactory(World world) => _world = world;

    public GameObject CreateLevel(LevelTemplate template)
    {
        var root = new GameObject(_world, $"Level {template.LevelNumber}");
        LevelScenery.Build(root.Transform, template);

        var spawner = root.AddComponent<PlayerSpawner>();
        spawner._spawnPosition = template.SpawnPosition;
        var data = root.AddComponent<LevelData>();
        data._levelNumber = template.LevelNumber;
        data._levelID = template.LevelId;
        data._playerSpawner = spawner;

        var arena = new GameObject(_world, "Arena", root.Transform);
        var entrance = new GameObject(_world, "ArenaEntrance", root.Transform);
        entrance.Transform.LocalPosition = new Vector3(0f, 0f, template.Track.ArenaEntranceZ);
        var map = root.AddComponent<LevelMap>();
        map._battelArenaController = arena.AddComponent<BattleArenaController>();
        map._playerInputSystem = arena.AddComponent<PlayerInputSystem>();
        map._trigerObgjectBattelAran = entrance.AddComponent<TrigerObgject>();
        return root;
    }

    public GameObject CreateSquad() => new(_world, "Squad");
}
