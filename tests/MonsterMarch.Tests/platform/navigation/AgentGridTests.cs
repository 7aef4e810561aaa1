/*
 * Compares the agent grid's neighbour search with a plain scan over all agents. The grid is built
 * by a first query, then agents are disabled, resized and moved without stepping the world, so the
 * later queries must cope with changes made since it was built. Each result must match the scan in
 * content and order, and carry the right position and offset.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Navigation;

public class AgentGridTests
{
    // Agents further apart in height stand on different floors.
    private const float FloorGap = 1f;

    /// <summary>
    /// The cases go from a few agents and dense crowds to 300 spread over 400 by 400 units, where
    /// hardly any touch.
    /// </summary>
    [Theory]
    [InlineData(3, 1f)]
    [InlineData(30, 3f)]
    [InlineData(300, 9f)]
    [InlineData(300, 200f)]
    public void Touching_finds_every_overlapping_agent_on_its_floor_in_the_sets_order(int count, float spread)
    {
        var world = new World();
        // The fixed seed gives the same layout on every run, so a failure can be repeated.
        var random = new GameRandom(11);
        for (int i = 0; i < count; i++)
        {
            var agent = new GameObject(world, "Agent").AddComponent<NavMeshAgent>();
            agent.Radius = random.Range(0.1f, 0.6f);
            // Every fourth agent stands up to 2.5 high, so some pairs overlap in plan but are too
            // far apart in height to touch.
            float height = i % 4 == 0 ? random.Range(0f, 2.5f) : 0f;
            agent.Transform.Position = new Vector3(random.Range(-spread, spread), height, random.Range(-spread, spread));
        }
        var agents = world.Set<NavMeshAgent>();
        var grid = world.AgentGrid;
        long frame = world.Time.FrameCount;
        // Built where they stand; then one leaves and grows far, some grow or shrink, and some are shoved
        // by someone else less than the slack.
        grid.Touching(agents, frame, agents[0], agents[0].Transform.Position);
        var leaver = agents[count / 2];
        leaver.Enabled = false;
        grid.Touching(agents, frame, agents[0], agents[0].Transform.Position);
        // A radius of 50 would reach far across the field, so the disabled agent would show up in
        // many results if the grid still counted it.
        leaver.Radius = 50f;
        for (int i = 1; i < agents.Count; i += 4) agents[i].Radius = random.Range(0.05f, 0.5f);
        // Half the slack along both X and Z is a move of about 0.71 of the slack, which stays
        // within it.
        for (int i = 0; i < agents.Count; i += 3)
            agents[i].Transform.Position += new Vector3(AgentGrid.MoveSlack * 0.5f, 0f, -AgentGrid.MoveSlack * 0.5f);

        for (int i = 0; i < agents.Count; i++)
        {
            var position = agents[i].Transform.Position;
            var found = grid.Touching(agents, frame, agents[i], position).ToArray();
            Assert.Equal(PlainScan(agents, i), found.Select(c => c.Slot));
            foreach (var contact in found)
            {
                var other = agents[contact.Slot].Transform.Position;
                Assert.Equal(other, contact.Position);
                // The offset points from the other agent to the asking one and is flat, whatever
                // their heights.
                Assert.Equal(new Vector3(position.X - other.X, 0f, position.Z - other.Z), contact.Offset);
            }
        }
    }

    /// <summary>
    /// The reference answer, by testing every pair directly. Agents that only just meet, at exactly
    /// the sum of their radii, do not count as touching, and the ascending loop gives the set's
    /// order.
    /// </summary>
    private static List<int> PlainScan(ComponentSet<NavMeshAgent> agents, int self)
    {
        var touching = new List<int>();
        var position = agents[self].Transform.Position;
        for (int j = 0; j < agents.Count; j++)
        {
            var other = agents[j].Transform.Position;
            float reach = agents[self].Radius + agents[j].Radius;
            var planar = new Vector2(position.X - other.X, position.Z - other.Z);
            if (j != self && MathF.Abs(other.Y - position.Y) <= FloorGap && planar.LengthSquared() < reach * reach) touching.Add(j);
        }
        return touching;
    }
}
