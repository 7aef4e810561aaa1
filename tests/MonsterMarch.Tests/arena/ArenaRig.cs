/*
 * Builds a single battle arena without the rest of the game, for tests that need control over
 * fighters, teams and the random seed. The constructor wires characters, observer, spawner and
 * arena together; CreateTeams then fills the cells, and FightToTheEnd starts the fight and steps
 * the world until a result is announced. Results arrive through the static EventAggregator and
 * collect in Finishes and GameFinishes. A rig also takes over World.Active, so it must be disposed
 * before another test relies on either.
 */
using System.Numerics;
using Configuration;
using Core;
using Core.Events;
using Core.Figures;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.Monsters;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Arena;

/// <summary>
/// One level's arena on its own: the two grids of the shipped levels, a small cast of kinds, the real
/// spawner and fighters observer, and a record of what the arena and the observer announce.
/// </summary>
internal sealed class ArenaRig : IDisposable
{
    public static readonly CharacterDescriptor PlayerMelee = Descriptor(TypeSolder.Th_Red, AttackerType.Infantryman, hp: 100, damage: 10, reach: 0.7f);
    public static readonly CharacterDescriptor PlayerArcher = Descriptor(TypeSolder.R_Demon, AttackerType.Archer, hp: 60, damage: 11, reach: 3f);
    /// <summary>
    /// The two epic kinds are far stronger than the rest, and both are also entered in the
    /// catalogue by the constructor.
    /// </summary>
    public static readonly CharacterDescriptor PlayerEpic = Descriptor(TypeSolder.Th_BlueEspresso, AttackerType.Infantryman, hp: 4200, damage: 420, reach: 0.8f,
        rarity: CardRarity.Epic);
    public static readonly CharacterDescriptor PlayerKissy = Descriptor(TypeSolder.Th_Kissy, AttackerType.Infantryman, hp: 3500, damage: 380, reach: 0.8f,
        rarity: CardRarity.Epic);

    /// <summary>The other kinds of both merge chains, so that every merge has a fighter to make.</summary>
    public static readonly CharacterDescriptor[] PlayerChainKinds =
    [
        .. new[] { TypeSolder.Th_Green, TypeSolder.Th_pink, TypeSolder.Th_White, TypeSolder.Th_blue, TypeSolder.Th_Rainbow, TypeSolder.Th_Huggy, TypeSolder.Th_Shark }
            .Select(kind => Descriptor(kind, AttackerType.Infantryman, hp: 200, damage: 20, reach: 0.7f)),
        .. new[] { TypeSolder.R_Ghost, TypeSolder.R_Tribal, TypeSolder.R_Dragon, TypeSolder.R_Worm, TypeSolder.R_King, TypeSolder.R_Nosy, TypeSolder.R_Popeyed }
            .Select(kind => Descriptor(kind, AttackerType.Archer, hp: 120, damage: 20, reach: 3f)),
    ];

    /// <summary>
    /// Enemies reuse player kinds such as Th_Red with slightly lower values (90 HP against 100), so
    /// a kind alone does not identify a descriptor; the side matters too.
    /// </summary>
    public static readonly CharacterDescriptor EnemyMelee = Descriptor(TypeSolder.Th_Red, AttackerType.Infantryman, hp: 90, damage: 9, reach: 0.7f);
    public static readonly CharacterDescriptor EnemyArcher = Descriptor(TypeSolder.R_Demon, AttackerType.Archer, hp: 55, damage: 10, reach: 3f);
    public static readonly CharacterDescriptor EnemyHundred = Descriptor(TypeSolder.Th_Green, AttackerType.Infantryman, hp: 100, damage: 10, reach: 0.7f);
    public static readonly CharacterDescriptor EnemyThreeHundred = Descriptor(TypeSolder.Th_pink, AttackerType.Infantryman, hp: 300, damage: 10, reach: 0.7f);
    public static readonly CharacterDescriptor[] Bosses =
    [
        Descriptor(TypeSolder.Boss_Th_Red, AttackerType.Infantryman, hp: 800, damage: 20, reach: 1f, size: 1.8f),
        Descriptor(TypeSolder.Boss_Th_Green, AttackerType.Infantryman, hp: 1500, damage: 30, reach: 1f, size: 1.9f),
        Descriptor(TypeSolder.Boss_R_Skyfire, AttackerType.Archer, hp: 4000, damage: 70, reach: 4f, size: 2f),
    ];

    public ArenaRig(int seed = 1, TypeSolder[]? enemyTeam = null)
    {
        // Set first, so that whatever is created below finds this world as the active one.
        World.Active = World;
        Random = new GameRandom(seed);
        Characters = new CharactersHolder([PlayerMelee, PlayerArcher, PlayerEpic, PlayerKissy, .. PlayerChainKinds],
            [EnemyMelee, EnemyArcher, EnemyHundred, EnemyThreeHundred], Bosses, PlayerMelee);
        Catalogue.MonsterItems.Add(new Monster { TypeSolder = TypeSolder.Th_BlueEspresso, Name = "Blue Espresso", AdsCount = 2 });
        Catalogue.MonsterItems.Add(new Monster { TypeSolder = TypeSolder.Th_Kissy, Name = "Kissy", AdsCount = 3 });
        // The observer and the spawner draw from the same GameRandom, so one seed fixes a whole
        // run, and an extra draw in either shifts the numbers the other gets.
        Observer = new ArenaFightersObserver(Random);
        Spawner = new SoldiersSpawner(Characters, World, Random, Observer);
        var level = new GameObject(World, "Level");
        Arena = new GameObject(World, "Arena", level.Transform).AddComponent<BattleArenaController>();
        // Passed as a function, so the arena is looked up when it is asked for.
        Observer.WatchArenasOf(() => Arena);
        // The cells are built before Constructor hands the arena its spawner and catalogue.
        ArenaBuilder.Build(Arena, Content(enemyTeam ?? []));
        Arena.Constructor(Spawner, Catalogue);
        EventAggregator.Subscribe<FinishFightEvent>(OnFinishFight);
        EventAggregator.Subscribe<GameFinishEvent>(OnGameFinish);
    }

    public World World { get; } = new();
    public GameRandom Random { get; }
    public CharactersHolder Characters { get; }
    public MonsterItemDatabase Catalogue { get; } = new();
    public LevelProgression Progression { get; } = new();
    public ArenaFightersObserver Observer { get; }
    public SoldiersSpawner Spawner { get; }
    public BattleArenaController Arena { get; }

    /// <summary>The Win of every FinishFightEvent, in order.</summary>
    public List<bool> Finishes { get; } = new();

    public int GameFinishes { get; private set; }

    public void Frames(int count) => World.Run(count, 1f / 60f);

    /// <summary>
    /// Rounds up to whole frames at 60 a second, so at least the time asked for passes: 0.51 s is
    /// 30.6 frames and runs 31.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Saves the line-up, makes it the level's and creates both teams, stepping until both stand.</summary>
    public void CreateTeams(int level = 1, params (int Cell, TypeSolder Kind)[] lineUp)
    {
        // The level and line-up must be in the progression before InitCellBattleArena reads it.
        // Entries are added to what the progression already holds, so a second call does not start
        // from an empty team.
        Progression.CurrentLevel.SetValue(level);
        foreach (var (cell, kind) in lineUp) Progression.AddNewPlayerToTeam(kind, cell);
        Arena.InitCellBattleArena(Progression, null);
        Frames(PlayerCommandDate.CellCount + 1);
    }

    /// <summary>Starts the fight and steps until a team has won, or the time runs out.</summary>
    public int FightToTheEnd(float maxSeconds = 120f)
    {
        EventAggregator.Post(this, new StartFightEvent());
        int frames = 0;
        // The default limit is 7200 frames. On a timeout Finishes stays empty, and callers should
        // check that, not the returned count, as a win on the last frame gives the same number.
        // The list is not cleared here, so an earlier result ends the loop at once with 0.
        while (Finishes.Count == 0 && frames < maxSeconds * 60f)
        {
            Frames(1);
            frames++;
        }
        return frames;
    }

    public static CharacterDescriptor Descriptor(TypeSolder kind, AttackerType attack, float hp, float damage, float reach,
        CardRarity rarity = CardRarity.Common, float size = 1f) => new()
        {
            SoldierType = kind,
            Name = kind.ToString(),
            CardRarity = rarity,
            HP = hp,
            Damage = damage,
            AttackDistance = reach,
            AttackType = attack,
            Look = new Look { Size = size },
        };

    /// <summary>The grids of the shipped levels: five columns 0.7 apart, the enemy's 3.7 beyond the player's.</summary>
    public static ArenaContent Content(TypeSolder[] enemyTeam)
    {
        // Cells beyond the given team keep the default TypeSolder value; a team longer than
        // CellCount makes CopyTo throw.
        var team = new TypeSolder[PlayerCommandDate.CellCount];
        enemyTeam.CopyTo(team, 0);
        // The row steps have opposite signs, so each team's first row faces the other: the
        // player's rows lie at Z 45.9, 45.2 and 44.5, the enemy's at 49.6, 50.3 and 51.0.
        return new ArenaContent(Grid(45.9f, -0.7f), Grid(49.6f, 0.7f), team);
    }

    public void Dispose()
    {
        // The handlers go first, so nothing announced during the teardown is recorded.
        EventAggregator.Unsubscribe<FinishFightEvent>(OnFinishFight);
        EventAggregator.Unsubscribe<GameFinishEvent>(OnGameFinish);
        Observer.Dispose();
        // Works on a copy, since destroying roots can change the collection being walked. The
        // zero-length step after it lets the world process the removals without any game time
        // passing.
        foreach (var root in World.Roots.ToArray()) World.Destroy(root);
        World.Step(0f);
        // Leaves World.Active alone if another world has taken it over in the meantime.
        if (World.Active == World) World.Active = null;
    }

    private static List<Vector3> Grid(float firstRowZ, float rowStep)
    {
        var cells = new List<Vector3>(PlayerCommandDate.CellCount);
        // Cells are added row by row, so the index is row × 5 + column. Cell 7 is row 1, column 2:
        // X is -1.4 + 0.7 × 2 = 0, and Z for the player is 45.9 - 0.7 = 45.2.
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 5; column++)
                cells.Add(new Vector3(-1.4f + 0.7f * column, 0f, firstRowZ + rowStep * row));
        return cells;
    }

    private void OnFinishFight(object? sender, FinishFightEvent e) => Finishes.Add(e.Win);

    private void OnGameFinish(object? sender, GameFinishEvent e) => GameFinishes++;
}
