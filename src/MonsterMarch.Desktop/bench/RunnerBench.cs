using System.Numerics;
using Configuration;
using Core.Figures;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.Level;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// A runner squad of a given size on the shipped soldiers, running down a lane through a field of
/// moving obstacles and crates on both sides, without drawing: the steady state of the runner, where
/// nothing touches the squad and nothing is posted.
/// </summary>
public sealed class RunnerBench
{
    public const int Seed = 50;
    public const float FieldLength = 60f;
    private const float Spacing = 2.5f;

    private readonly LevelController _levelController;
    private readonly ArenaFightersObserver _observer;
    private readonly Vector3 _start;

    public RunnerBench(GameContent content, int soldiers)
    {
        World = new World();
        World.Active = World;
        GameLayers.SetUpCollisions(World.Physics);
        var random = new GameRandom(Seed);
        var characters = content.CharactersHolder;
        var runners = new RunnerSoldierTemplate(characters.RunnerPlayer, random, null);
        var tracks = new TrackBuilder(characters, runners);
        var squads = new SquadTemplate(World, characters, runners, random, null);
        _observer = new ArenaFightersObserver(random);
        var spawner = new SoldiersSpawner(characters, World, random, _observer);
        var levels = new LevelFactory(World, spawner, content.MonsterItemDatabase, tracks, squads);
        // No level is prepared here, so no player save is read.
        _levelController = new LevelController(content.ResourceHolder, null, new LevelProgression(), levels, null!);

        var level = new GameObject(World, "RunnerBench");
        tracks.Build(level.Transform, Field());
        Obstacles = Count<ObstecalTrigger>(level) + Count<ObstecalElement>(level);
        var squad = squads.Build(_levelController);
        Squad = squad.GetComponent<PlayerPlatformController>()!;
        Squad.AddSolder(soldiers - Squad.Count);
        _levelController.PlayerIsMoving = true;
        _start = Squad.Transform.Position;
        Rehearse();
    }

    public World World { get; }
    public PlayerPlatformController Squad { get; }
    public int Obstacles { get; }

    /// <summary>Soldiers whose figure is drawn; the crowd on spot 0 is drawn a few dozen deep.</summary>
    public int Drawn
    {
        get
        {
            int drawn = 0;
            foreach (var soldier in Squad.Soldiers)
                if (soldier.GetComponent<FigureRenderer>() is { Visible: true }) drawn++;
            return drawn;
        }
    }

    public void Step() => World.Step(1f / 60f);

    /// <summary>A step that puts the squad back at the start once it has run out of the field, for warming up as long as it takes.</summary>
    public void StepInTheField()
    {
        if (Squad.Transform.Position.Z >= FieldLength) Rewind();
        Step();
    }

    /// <summary>Puts the squad back at the start of the field.</summary>
    public void Rewind() => Squad.Transform.Position = _start;

    /// <summary>
    /// Runs the squad down the whole field once and puts it back at the start, so that the physics
    /// tables have grown to what the field needs before anything is measured.
    /// </summary>
    private void Rehearse()
    {
        while (Squad.Transform.Position.Z < FieldLength) Step();
        Rewind();
    }

    /// <summary>Leaves the scene as it was; the level controller keeps its bus handlers, as it does for the whole of a game.</summary>
    public void Close()
    {
        _observer.Dispose();
        foreach (var root in World.Roots.ToArray()) World.Destroy(root);
        World.Step(0f);
        if (World.Active == World) World.Active = null;
    }

    // Saws, rotating arms, barriers and stops take turns on both sides of the lane; crates stand between them.
    private static TrackContent Field()
    {
        var obstacles = new List<HittingObstacleContent>();
        var crates = new List<Vector3>();
        int row = 0;
        for (float z = 3f; z < FieldLength; z += Spacing, row++)
        {
            foreach (float side in stackalloc[] { -1f, 1f })
            {
                float phase = (row * 0.37f + (side > 0f ? 0.5f : 0f)) % 1f;
                obstacles.Add((row % 4) switch
                {
                    0 => new HittingObstacleContent(TypeObstecal.Saw, new Vector3(side * 1.7f, 0f, z), 0.6f, 300f, 0.3f, 0f, 2f, phase),
                    1 => new HittingObstacleContent(TypeObstecal.Rotater, new Vector3(side * 1.9f, 0f, z), 0.9f, side * 120f, 0f, 0f, 0f, 0f),
                    2 => new HittingObstacleContent(TypeObstecal.Slacbaum, new Vector3(side * 2f, 0f, z), 1.1f, 0f, 0f, 70f, 2f, phase),
                    _ => new HittingObstacleContent(TypeObstecal.Stop, new Vector3(side * 1.6f, 0f, z), 0.5f, 0f, 0.2f, 0f, 1.5f, phase),
                });
                if (row % 2 == 1) crates.Add(new Vector3(side * 1.2f, 0f, z));
            }
        }
        return new TrackContent(FieldLength, FieldLength * 10f, [], obstacles, [], [], crates);
    }

    private static int Count<T>(GameObject root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found.Count;
    }
}
