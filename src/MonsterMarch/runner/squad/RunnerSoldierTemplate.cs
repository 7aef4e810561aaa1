using System.Numerics;
using Configuration;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The runner soldier: an arena fighter of the player's team with the runner's parts on top, its
/// navigation off and the runner animator playing until it stands in a cell. Each copy is built
/// switched off; whoever places it switches it on.
/// </summary>
public sealed class RunnerSoldierTemplate
{
    public const string PlayerTag = "Player";

    /// <summary>Runner soldiers are drawn a little smaller than arena fighters, so a crowd fits the platform; they grow on the way into their cells.</summary>
    public const float Scale = 0.36f;

    /// <summary>Radius of a soldier's shape in world units: neighbouring formation spots, 0.25 apart, never touch.</summary>
    public const float ShapeRadius = 0.12f;

    private readonly CharacterDescriptor _runner;
    private readonly GameRandom _random;
    private readonly IFightersObserver? _fightersObserver;
    private readonly AnimatorController _runnerAnimations = Core.Gameplay.RunnerAnimations.Build();

    public RunnerSoldierTemplate(CharacterDescriptor runner, GameRandom random, IFightersObserver? fightersObserver)
    {
        _runner = runner;
        _random = random;
        _fightersObserver = fightersObserver;
        Template = new GameObjectTemplate("RunnerSoldier", Build);
    }

    public GameObjectTemplate Template { get; }

    private GameObject Build(World world)
    {
        var fighter = FighterTemplate.Build(world, _runner, ArenaTeam.Player);
        var go = fighter.GameObject;
        go.SetActive(false);
        go.Name = "RunnerSoldier";
        go.Tag = PlayerTag;
        go.Layer = GameLayers.Player;
        go.Transform.LocalScale = new Vector3(Scale);
        if (_fightersObserver != null) fighter.Constructor(_fightersObserver, _random);
        fighter.Animator.Controller = _runnerAnimations;
        var agent = go.GetComponent<NavMeshAgent>();
        if (agent != null) agent.Enabled = false;
        var shape = go.AddComponent<SphereCollider>();
        shape.Radius = ShapeRadius / Scale;
        shape.Center = new Vector3(0f, ShapeRadius / Scale, 0f);
        go.AddComponent<SolderController>();
        return go;
    }
}
