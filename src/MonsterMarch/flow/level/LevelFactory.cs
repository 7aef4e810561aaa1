/*
 * Assembles a level as one root object carrying the scenery, the track, the arena and the
 * components through which LevelController reaches them. CreateLevel only installs the
 * PlayerSpawner; the squad comes later, when LevelController has the spawner run and it calls back
 * into CreateSquad.
 */
using Configuration;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.Monsters;
using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>Builds a level's scene objects from its template, and the squad from the squad template.</summary>
public sealed class LevelFactory : ILevelFactory
{
    private readonly World _world;
    private readonly ISoldierSpawner _soldierSpawner;
    private readonly MonsterItemDatabase _monsterItemDatabase;
    private readonly TrackBuilder _trackBuilder;
    private readonly SquadTemplate _squadTemplate;

    public LevelFactory(World world, ISoldierSpawner soldierSpawner, MonsterItemDatabase monsterItemDatabase, TrackBuilder trackBuilder,
        SquadTemplate squadTemplate)
    {
        _world = world;
        _soldierSpawner = soldierSpawner;
        _monsterItemDatabase = monsterItemDatabase;
        _trackBuilder = trackBuilder;
        _squadTemplate = squadTemplate;
    }

    public GameObject CreateLevel(LevelTemplate template)
    {
        var root = new GameObject(_world, $"Level {template.LevelNumber}");
        LevelScenery.Build(root.Transform, template);

        var spawner = root.AddComponent<PlayerSpawner>();
        // The spawner's _parent stays unset, so Spawn puts the squad under this level root.
        spawner._spawnPosition = template.SpawnPosition;
        var data = root.AddComponent<LevelData>();
        data._levelNumber = template.LevelNumber;
        data._levelID = template.LevelId;
        data._playerSpawner = spawner;

        var arena = new GameObject(_world, "Arena", root.Transform);
        // The track builder returns the arena entrance trigger, kept until the map exists to hold
        // it.
        var entrance = _trackBuilder.Build(root.Transform, template.Track);
        var map = root.AddComponent<LevelMap>();
        map._battelArenaController = arena.AddComponent<BattleArenaController>();
        // The arena content is built into the controller before it gets its collaborators;
        // LevelController starts its cells later through InitCellBattleArena.
        ArenaBuilder.Build(map._battelArenaController, template.Arena);
        map._battelArenaController.Constructor(_soldierSpawner, _monsterItemDatabase);
        map._playerInputSystem = arena.AddComponent<PlayerInputSystem>();
        map._trigerObgjectBattelAran = entrance;
        return root;
    }

    public GameObject CreateSquad(LevelController levelController) => _squadTemplate.Build(levelController);
}
