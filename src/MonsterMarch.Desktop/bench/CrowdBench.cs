using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// A crowd of agents on one floor, packed as an arena's fighters are, each walking to a spot drawn at
/// random and, once there, to the next: separation works on a crowd that keeps moving and touching.
/// </summary>
public sealed class CrowdBench
{
    public const int Seed = 30;

    /// <summary>About one agent per square metre, as tight as a full arena.</summary>
    private const float AreaPerAgent = 1f;

    private readonly World _world = new();
    private readonly NavMeshAgent[] _agents;
    private readonly GameRandom _random = new(Seed);
    private readonly float _half;

    public CrowdBench(int agents)
    {
        _half = MathF.Sqrt(agents * AreaPerAgent) * 0.5f;
        var floor = new GameObject(_world, "Floor") { Layer = GameLayers.NavMeshSurface };
        floor.AddComponent<NavSurface>().Size = new Vector2(_half * 2f, _half * 2f);
        _agents = new NavMeshAgent[agents];
        for (int i = 0; i < agents; i++)
        {
            var agent = new GameObject(_world, "Agent").AddComponent<NavMeshAgent>();
            agent.Warp(RandomSpot());
            agent.SetDestination(RandomSpot());
            _agents[i] = agent;
        }
    }

    public void Step()
    {
        _world.Step(1f / 60f);
        foreach (var agent in _agents)
            if (agent.ReachedDestination) agent.SetDestination(RandomSpot());
    }

    private Vector3 RandomSpot() => new(_random.Range(-_half, _half), 0f, _random.Range(-_half, _half));
}
