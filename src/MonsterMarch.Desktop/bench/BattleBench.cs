using Configuration;
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// A whole arena fight of 15 against 15 on the shipped content, without drawing: melee fighters in
/// the front rows and ranged ones behind on both sides, started and stepped to its end.
/// </summary>
public sealed class BattleBench
{
    public const int Seed = 15;

    private static readonly TypeSolder[] PlayerRows = [TypeSolder.Th_White, TypeSolder.Th_pink, TypeSolder.R_Tribal];
    private static readonly TypeSolder[] EnemyRows = [TypeSolder.Th_White, TypeSolder.Th_pink, TypeSolder.R_Tribal];

    private readonly ArenaFightersObserver _observer;
    private bool? _win;

    /// <summary>Builds the arena, creates both teams and steps until they stand in their cells.</summary>
    public BattleBench(GameContent content)
    {
        World = new World();
        World.Active = World;
        var random = new GameRandom(Seed);
        var progression = new LevelProgression();
        var enemies = new TypeSolder[PlayerCommandDate.CellCount];
        for (int i = 0; i < PlayerCommandDate.CellCount; i++)
        {
            progression.AddNewPlayerToTeam(PlayerRows[i / 5], i);
            enemies[i] = EnemyRows[i / 5];
        }
        var grids = content.ResourceHolder.ChooseLevel(1).Arena;
        Arena = new GameObject(World, "Arena").AddComponent<BattleArenaController>();
        _observer = new ArenaFightersObserver(random);
        _observer.WatchArenasOf(() => Arena);
        var spawner = new SoldiersSpawner(content.CharactersHolder, World, random, _observer);
        ArenaBuilder.Build(Arena, grids with { EnemyTeam = enemies });
        Arena.Constructor(spawner, content.MonsterItemDatabase);
        Arena.InitCellBattleArena(progression, null);
        World.Run(PlayerCommandDate.CellCount + 2);
        EventAggregator.Subscribe<FinishFightEvent>(OnFinish);
    }

    public World World { get; }
    public BattleArenaController Arena { get; }
    public bool IsOver => _win != null;
    public bool PlayerWon => _win == true;

    public int Fighters => Arena.PlayerFighters.Count + Arena.EnemyFighters.Count;

    public int Survivors
    {
        get
        {
            int living = 0;
            foreach (var f in Arena.PlayerFighters) if (!f.Target.TargetIsDead) living++;
            foreach (var f in Arena.EnemyFighters) if (!f.Target.TargetIsDead) living++;
            return living;
        }
    }

    public void StartFight()
    {
        EventAggregator.Post(this, new StartFightEvent());
        // The fight-start check of the observer waits a frame.
        World.Step(1f / 60f);
    }

    public void Step() => World.Step(1f / 60f);

    /// <summary>Steps until a team has won, at most <paramref name="maxFrames"/>; returns the frames stepped and how many of them allocated.</summary>
    public (int Frames, int Allocating) StepToTheEnd(int maxFrames)
    {
        int frames = 0;
        int allocating = 0;
        while (!IsOver && frames < maxFrames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
            frames++;
        }
        return (frames, allocating);
    }

    /// <summary>Leaves the bus and the scene as they were.</summary>
    public void Close()
    {
        EventAggregator.Unsubscribe<FinishFightEvent>(OnFinish);
        _observer.Dispose();
        foreach (var root in World.Roots.ToArray()) World.Destroy(root);
        World.Step(0f);
        if (World.Active == World) World.Active = null;
    }

    private void OnFinish(object? sender, FinishFightEvent e) => _win ??= e.Win;
}
