using System.Numerics;
using Configuration;
using Core;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Arena;

namespace MonsterMarch.Tests.Fighters;

/// <summary>
/// Fighters built from the real template on a patch of floor, outside any arena: an opponent list
/// stands in for the fighters observer. One fixed step per frame, so steps can be counted.
/// </summary>
internal sealed class FighterRig : IDisposable
{
    public const float Step = 0.02f;

    public FighterRig()
    {
        World.Active = World;
        var floor = new GameObject(World, "Floor");
        floor.AddComponent<NavSurface>().Size = new Vector2(20f, 20f);
    }

    public World World { get; } = new();
    public Opponents Observer { get; } = new();
    public GameRandom Random { get; } = new(3);

    /// <summary>A fighter initialised from the descriptor; started when <paramref name="start"/>.</summary>
    public BaseFighterController Fighter(CharacterDescriptor descriptor, ArenaTeam team, Vector3 at, bool start = false)
    {
        var fighter = FighterTemplate.Build(World, descriptor, team);
        fighter.Transform.Position = at;
        fighter.Constructor(Observer, Random);
        fighter.InitFighter(descriptor);
        Observer.Add(fighter);
        if (start) fighter.StartFSM();
        return fighter;
    }

    public static CharacterDescriptor Melee(float hp = 100f, float damage = 10f, float reach = 0.7f) =>
        ArenaRig.Descriptor(TypeSolder.Th_Red, AttackerType.Infantryman, hp, damage, reach);

    public static CharacterDescriptor Archer(float hp = 60f, float damage = 11f, float reach = 5f) =>
        ArenaRig.Descriptor(TypeSolder.R_Demon, AttackerType.Archer, hp, damage, reach);

    /// <summary>Frames of one fixed step each.</summary>
    public void Steps(int count) => World.Run(count, Step);

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    public void Dispose()
    {
        foreach (var root in World.Roots.ToArray()) World.Destroy(root);
        World.Step(0f);
        if (World.Active == World) World.Active = null;
    }

    /// <summary>The nearest living fighter of the other team; the random search takes the first living one.</summary>
    internal sealed class Opponents : IFightersObserver
    {
        private readonly List<IFighter> _fighters = new();

        public void Add(IFighter fighter) => _fighters.Add(fighter);

        public bool CheckCanAddFighter() => true;
        public ITarget? GetRandomEnemyTarget() => Living(ArenaTeam.Enemy).FirstOrDefault()?.Target;
        public ITarget? GetRandomPlayerTarget() => Living(ArenaTeam.Player).FirstOrDefault()?.Target;
        public ITarget? GetNearestEnemyTarget(Vector3 relativePoint) => Nearest(ArenaTeam.Enemy, relativePoint);
        public ITarget? GetNearestPlayerTarget(Vector3 relativePoint) => Nearest(ArenaTeam.Player, relativePoint);

        private IEnumerable<IFighter> Living(ArenaTeam team) => _fighters.Where(f => f.ArenaTeam == team && !f.Target.TargetIsDead);

        private ITarget? Nearest(ArenaTeam team, Vector3 point) =>
            Living(team).OrderBy(f => Vector3.Distance(f.Target.TargetTransform.Position, point)).FirstOrDefault()?.Target;
    }
}
