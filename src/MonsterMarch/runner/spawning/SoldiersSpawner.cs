/*
 * Turns a fighter kind or a boss number into a running fighter in the world. The constructor sorts
 * the holder's descriptors into three lookups, player and enemy by kind and bosses by list
 * position, filling in missing templates. The spawn methods find a descriptor, apply the strength
 * for enemies and bosses, and hand it to one shared routine that instantiates and starts the
 * fighter. A failed lookup or a template without a fighter is logged and gives null, so callers
 * must check the result.
 */
using Configuration;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Creates arena fighters from the character descriptors: a new object from the descriptor's
/// template each time, handed the fighters observer and the random source, initialised and started.
/// </summary>
public sealed class SoldiersSpawner : ISoldierSpawner
{
    private readonly Dictionary<TypeSolder, CharacterDescriptor> _playerSoldiersDescriptors = new();
    private readonly Dictionary<TypeSolder, CharacterDescriptor> _enemySoldiersDescriptors = new();
    private readonly Dictionary<int, CharacterDescriptor> _bossSoldierDescriptors = new();
    private readonly World _world;
    private readonly GameRandom _random;
    private readonly IFightersObserver _fightersObserver;

    public SoldiersSpawner(CharactersHolder charactersHolder, World world, GameRandom random, IFightersObserver fightersObserver)
    {
        _world = world;
        _random = random;
        _fightersObserver = fightersObserver;
        // Add throws on a repeated key, so a side may list a kind only once; a duplicate fails
        // here, at construction, rather than at the first spawn.
        foreach (var descriptor in charactersHolder.PlayerSoldiers) _playerSoldiersDescriptors.Add(descriptor.SoldierType, WithTemplate(descriptor, ArenaTeam.Player));
        foreach (var descriptor in charactersHolder.EnemySoldiers) _enemySoldiersDescriptors.Add(descriptor.SoldierType, WithTemplate(descriptor, ArenaTeam.Enemy));
        var bosses = charactersHolder.BossDescriptor;
        // Keyed by list position from 0 rather than by kind, so two bosses may share a
        // SoldierType.
        for (int i = 0; i < bosses.Count; i++) _bossSoldierDescriptors.Add(i, WithTemplate(bosses[i], ArenaTeam.Enemy));
    }

    public BaseFighterController? SpawnEnemySoldier(TypeSolder typeSolder, float strength = 1f) =>
        _enemySoldiersDescriptors.TryGetValue(typeSolder, out var descriptor) ? Spawn(descriptor.Strengthened(strength)) : Missing("enemy", typeSolder);

    public BaseFighterController? SpawnPlayerSoldier(TypeSolder typeSolder)
    {
        if (!_playerSoldiersDescriptors.TryGetValue(typeSolder, out var descriptor)) return Missing("player", typeSolder);
        return Spawn(descriptor, rootMotion: true);
    }

    /// <summary>Boss 1 is the first of the list; an index past the last boss gives the last one.</summary>
    public BaseFighterController? SpawnBossSolder(int index, float strength = 1f)
    {
        int count = _bossSoldierDescriptors.Count;
        if (count == 0)
        {
            Log.Error("SoldiersSpawner: there is no boss to spawn");
            return null;
        }
        // BossSlot turns the index, which counts from 1, into a dictionary key: with three bosses,
        // 1 gives key 0 and 5 gives key 2.
        return Spawn(_bossSoldierDescriptors[CharactersHolder.BossSlot(index, count)].Strengthened(strength));
    }

    // The content names no template, so every descriptor is given the fighter template of its side.
    private static CharacterDescriptor WithTemplate(CharacterDescriptor descriptor, ArenaTeam team)
    {
        // A template already set is kept. Spawn relies on this step when it reads CharacterPrefab
        // as non-null.
        descriptor.CharacterPrefab ??= FighterTemplate.For(descriptor, team);
        return descriptor;
    }

    private BaseFighterController? Spawn(CharacterDescriptor descriptor, bool rootMotion = false)
    {
        var created = _world.Instantiate(descriptor.CharacterPrefab!);
        var fighter = created.GetComponent<BaseFighterController>();
        if (fighter == null)
        {
            // Without this the useless copy would stay in the world after the caller got null.
            _world.Destroy(created);
            Log.Error($"SoldiersSpawner: the template of {descriptor.SoldierType} has no fighter");
            return null;
        }
        // The order matters: the observer and random source go in first, then the descriptor, and
        // the state machine starts last on a fighter that is fully set up.
        fighter.Constructor(_fightersObserver, _random);
        if (rootMotion) fighter.Animator.ApplyRootMotion = true;
        fighter.InitFighter(descriptor);
        fighter.StartFSM();
        return fighter;
    }

    private static BaseFighterController? Missing(string side, TypeSolder typeSolder)
    {
        Log.Error($"SoldiersSpawner: no {side} descriptor for {typeSolder}");
        return null;
    }
}
