/*
 * Checks NavMeshAgent by simulating whole walks and judging what shows from outside: position,
 * velocity, remaining distance and flags. Each test builds its own World, usually with FloorWorld,
 * and places agents in it, mostly through Agent. It then gives them destinations or leaves them
 * standing, and advances time with World.Step, World.Run or RunUntil before asserting. Some tests
 * sample in every step, because a passing overshoot, collision or step off the floor would not
 * show in the final state. Nothing is shared between tests except the Frame constant.
 */
using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// Sixty steps make one simulated second, so a loop of 600 steps covers ten seconds.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The floor is a square centred on the origin and size is its full edge length: size 10
    /// reaches from -5 to 5 on x and z.
    /// </summary>
    private static World FloorWorld(float size = 40f, float height = 0f)
    {
        var world = new World();
        var floor = new GameObject(world, "Floor") { Layer = GameLayers.NavMeshSurface };
        floor.Transform.Position = new Vector3(0f, height, 0f);
        floor.AddComponent<NavSurface>().Size = new Vector2(size, size);
        return world;
    }

    /// <summary>
    /// The radius is set before Warp places the agent, so the agent already has its final size when
    /// the first step runs.
    /// </summary>
    private static NavMeshAgent Agent(World world, Vector3 at, float radius = 0.3f)
    {
        var agent = new GameObject(world, "Agent").AddComponent<NavMeshAgent>();
        agent.Radius = radius;
        agent.Warp(at);
        return agent;
    }

    /// <summary>
    /// Returns quietly when maxFrames runs out (1200 steps are 20 seconds), so callers must assert
    /// the outcome themselves. The condition is tested before each step, so one that already holds
    /// costs no step.
    /// </summary>
    private static void RunUntil(World world, Func<bool> done, int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames && !done(); i++) world.Step(Frame);
    }

    /// <summary>
    /// The rows mix long and short walks, with and without a stopping distance, braking on and off.
    /// The last one starts inside its stopping distance, 1 against 2, and so must count as arrived
    /// without moving forward.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, true)]
    [InlineData(6f, 1.5f, true)]
    [InlineData(0.4f, 0f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(3f, 0.25f, false)]
    [InlineData(1f, 2f, true)]
    public void Walks_to_its_stopping_distance_without_overshooting(float distance, float stoppingDistance, bool autoBraking)
    {
        var world = FloorWorld();
        var agent = Agent(world, Vector3.Zero);
        agent.StoppingDistance = stoppingDistance;
        agent.AutoBraking = autoBraking;
        agent.SetDestination(new Vector3(distance, 0f, 0f));

        float furthest = 0f;
        float fastest = 0f;
        float arrivalSpeed = 0f;
        for (int i = 0; i < 600; i++)
        {
            // Read before the step, so when that step brings the velocity to zero this still holds
            // the speed the agent arrived with. An agent that never moves leaves arrivalSpeed at
            // 0.
            float speed = agent.Velocity.Length();
            world.Step(Frame);
            if (speed > 0f && agent.Velocity == Vector3.Zero) arrivalSpeed = speed;
            furthest = MathF.Max(furthest, agent.Transform.Position.X);
            fastest = MathF.Max(fastest, agent.Velocity.Length());
        }

        Assert.True(agent.ReachedDestination);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // For distance 6 and stopping distance 1.5 the range is 1.49 to 1.5, so the agent may stop
        // a hair too close but not short. For distance 1 and stopping distance 2 it is 0.99 to 2,
        // as the agent need not move at all.
        Assert.InRange(agent.RemainingDistance, MathF.Min(distance, stoppingDistance) - 0.01f, stoppingDistance);
        // With distance 10 and stopping distance 2, x may never pass 8.001. The Max keeps the
        // limit at 0 when the walk starts inside the stopping distance.
        Assert.True(furthest <= MathF.Max(0f, distance - stoppingDistance) + 1e-3f, $"went to x={furthest}");
        Assert.True(fastest <= agent.Speed + 1e-3f, $"ran at {fastest}");
        Assert.Equal(0f, agent.Transform.Position.Z, 1e-4f);
        // A braking agent has to be slow in its last moving frame, while one without braking must
        // hold full speed up to the stop. The unbraked rows therefore need a walk long enough to
        // reach full speed.
        if (autoBraking) Assert.True(arrivalSpeed < 1f, $"arrived at {arrivalSpeed}");
        else Assert.Equal(agent.Speed, arrivalSpeed, 1e-3f);
    }

    [Fact]
    public void Accelerates_instead_of_starting_at_full_speed()
    {
        var world = FloorWorld();
        var agent = Agent(world, Vector3.Zero);
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        world.Step(Frame);
        // One step from rest can add at most Acceleration * Frame. The lower bound shows that the
        // agent did start moving.
        Assert.InRange(agent.Velocity.X, 0.01f, agent.Acceleration * Frame + 1e-4f);
    }

    [Fact]
    public void Warp_teleports_onto_the_floor_and_forgets_path_and_speed()
    {
        var world = FloorWorld(height: 1f);
        var agent = Agent(world, new Vector3(0f, 1f, 0f));
        agent.SetDestination(new Vector3(10f, 1f, 0f));
        world.Run(30);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        // The point lies 5 above the floor at height 1, so the expected y of 1 proves the drop.
        // The 30 frames that follow would expose a leftover path or speed, because the agent would
        // leave the spot.
        agent.Warp(new Vector3(-3f, 6f, 2f));
        world.Run(30);

        Assert.Equal(new Vector3(-3f, 1f, 2f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Stopping_holds_it_in_place_and_resuming_continues_to_the_same_destination()
    {
        var world = FloorWorld();
        var agent = Agent(world, Vector3.Zero);
        var target = new Vector3(8f, 0f, 3f);
        agent.SetDestination(target);
        world.Run(40);

        agent.IsStopped = true;
        world.Step(Frame);
        // Taken one step after the stop, so that step may still move the agent, but the next 60
        // frames may not.
        var held = agent.Transform.Position;
        world.Run(60);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        Assert.Equal(target, agent.Destination);

        // No new SetDestination is given, so arriving proves that the stop kept the old
        // destination.
        agent.IsStopped = false;
        RunUntil(world, () => agent.ReachedDestination);
        Assert.True(Vector3.Distance(target, agent.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Disabled_agent_is_frozen()
    {
        var world = FloorWorld();
        var agent = Agent(world, Vector3.Zero);
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        world.Run(20);
        agent.Enabled = false;
        // Read straight after disabling with no step between, so not even one further frame of
        // movement is allowed.
        var frozen = agent.Transform.Position;
        world.Run(60);
        Assert.Equal(frozen, agent.Transform.Position);
    }

    /// <summary>
    /// A startGap of 0 puts both agents on exactly the same point, where their positions give no
    /// direction to part in. The other rows vary the radii, the starting gap and the stopping
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0f, 0f)]
    [InlineData(0.5f, 0.2f, 0f, 0f)]
    [InlineData(0.3f, 0.3f, 0f, 1f)]
    [InlineData(0.4f, 0.4f, 1.2f, 0f)]
    public void Agents_sent_to_the_same_point_end_apart(float radiusA, float radiusB, float stoppingDistance, float startGap)
    {
        var world = FloorWorld();
        var a = Agent(world, new Vector3(-4f, 0f, 0f), radiusA);
        var b = Agent(world, new Vector3(-4f + startGap, 0f, 0f), radiusB);
        var target = new Vector3(3f, 0f, 1f);
        foreach (var agent in new[] { a, b })
        {
            agent.StoppingDistance = stoppingDistance;
            agent.SetDestination(target);
        }

        world.Run(900);

        float gap = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        // Agents may overlap by a tenth of their summed radii: 0.3 and 0.3 must end at least 0.54
        // apart.
        Assert.True(gap >= (radiusA + radiusB) * 0.9f, $"only {gap} apart");
        // Only one agent can stand on the target, so the other is allowed to end up to both radii
        // further out. With stopping distance 1.2 and radii of 0.4 that makes 2.0.
        float reach = stoppingDistance + radiusA + radiusB;
        Assert.True(a.RemainingDistance <= reach && b.RemainingDistance <= reach, $"{a.RemainingDistance}, {b.RemainingDistance}");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Standing_agents_dropped_on_one_spot_spread_out_without_wandering_off(int count)
    {
        var world = FloorWorld();
        var agents = new NavMeshAgent[count];
        for (int i = 0; i < count; i++) agents[i] = Agent(world, new Vector3(1f, 0f, 1f));

        // No agent has a destination, so any movement comes from the agents pushing each other
        // apart. The limit on drift grows with the group: 1.2 for two agents, 3 for five.
        world.Run(180);

        for (int i = 0; i < count; i++)
        {
            Assert.True(Vector3.Distance(new Vector3(1f, 0f, 1f), agents[i].Transform.Position) < count * 0.6f);
            for (int j = i + 1; j < count; j++)
                Assert.True(Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position) >= 0.6f * 0.9f);
        }
    }

    [Fact]
    public void A_large_crowd_of_mixed_sizes_dropped_across_the_floor_ends_with_no_one_overlapping()
    {
        var world = FloorWorld(size: 60f);
        // The fixed seed gives the same layout on every run, so a failure can be repeated.
        var random = new GameRandom(3);
        var agents = new NavMeshAgent[300];
        for (int i = 0; i < agents.Length; i++)
        {
            var at = new Vector3(random.Range(-9f, 9f), 0f, random.Range(-9f, 9f));
            // Every fifth agent is large, which gives 60 of radius 0.6 and 240 of radius 0.3.
            // Their discs cover about 136 of the 324 square units they are dropped on, and the
            // floor of 60 leaves room to spread outward.
            agents[i] = Agent(world, at, radius: i % 5 == 0 ? 0.6f : 0.3f);
        }

        world.Run(600);

        for (int i = 0; i < agents.Length; i++)
            for (int j = i + 1; j < agents.Length; j++)
            {
                float gap = Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position);
                Assert.True(gap >= (agents[i].Radius + agents[j].Radius) * 0.9f, $"agents {i} and {j} only {gap} apart");
            }
    }

    [Theory]
    [InlineData(1e4f)]
    [InlineData(3e38f)]  // the spread overflows a float
    public void Two_overlapping_agents_part_however_far_off_others_stand(float far)
    {
        var world = new World();
        var a = Agent(world, new Vector3(1f, 0f, 1f));
        var b = Agent(world, new Vector3(1f, 0f, 1f));
        // These two only stretch the area the agents occupy. From -3e38 to 3e38 is 6e38, beyond
        // the largest float of about 3.4e38, so a width computed from it becomes infinite.
        Agent(world, new Vector3(far, 0f, far));
        Agent(world, new Vector3(-far, 0f, -far));

        world.Run(120);

        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) >= 0.6f * 0.9f);
    }

    [Fact]
    public void Walker_goes_round_a_standing_agent_that_is_barely_moved()
    {
        var world = FloorWorld();
        var standing = Agent(world, Vector3.Zero);
        var walker = Agent(world, new Vector3(-4f, 0f, 0f));
        var target = new Vector3(4f, 0f, 0f);
        walker.SetDestination(target);

        float closest = float.PositiveInfinity;
        // Steps by hand instead of through RunUntil, because the closest approach has to be
        // sampled in every frame. The end position alone would not tell a detour from a walk
        // straight through.
        for (int i = 0; i < 900 && !walker.ReachedDestination; i++)
        {
            world.Step(Frame);
            closest = MathF.Min(closest, Vector3.Distance(walker.Transform.Position, standing.Transform.Position));
        }

        Assert.True(walker.ReachedDestination);
        Assert.True(closest >= 0.6f * 0.9f, $"came within {closest}");
        // The standing agent may give way, but by less than its own radius of 0.3.
        Assert.True(standing.Transform.Position.Length() < 0.3f, $"standing agent dragged to {standing.Transform.Position}");
    }

    [Fact]
    public void Walkers_meeting_head_on_pass_each_other()
    {
        // Both walk the same line with no sideways offset, each towards the other's start, so
        // neither arrives unless they get out of each other's way.
        var world = FloorWorld();
        var a = Agent(world, new Vector3(-4f, 0f, 0f));
        var b = Agent(world, new Vector3(4f, 0f, 0f));
        a.SetDestination(new Vector3(4f, 0f, 0f));
        b.SetDestination(new Vector3(-4f, 0f, 0f));

        RunUntil(world, () => a.ReachedDestination && b.ReachedDestination);

        Assert.True(a.ReachedDestination && b.ReachedDestination);
    }

    /// <summary>
    /// The floor reaches 5 each way at height 2. Targets outside are pulled in on each axis by
    /// itself, so (-20, 30) becomes (-5, 5), while the inside target (2, -3) keeps its x and z. The
    /// target's y has no effect.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0f, 5f, 0f)]
    [InlineData(-20f, 9f, 30f, -5f, 5f)]
    [InlineData(2f, 0f, -3f, 2f, -3f)]
    public void Stays_on_its_floor_rectangle(float x, float y, float z, float expectedX, float expectedZ)
    {
        var world = FloorWorld(size: 10f, height: 2f);
        var agent = Agent(world, new Vector3(0f, 2f, 0f));
        agent.SetDestination(new Vector3(x, y, z));

        for (int i = 0; i < 600; i++)
        {
            world.Step(Frame);
            var p = agent.Transform.Position;
            // Checked after every step and without tolerance, so even a brief slip over the edge
            // or off the floor's height fails.
            Assert.True(MathF.Abs(p.X) <= 5f && MathF.Abs(p.Z) <= 5f && p.Y == 2f, $"left the floor at {p}");
        }

        Assert.True(agent.ReachedDestination);
        Assert.True(Vector3.Distance(new Vector3(expectedX, 2f, expectedZ), agent.Transform.Position) < 0.01f, $"{agent.Transform.Position}");
    }

    [Fact]
    public void Without_a_floor_it_walks_in_its_own_height()
    {
        var world = new World();
        // Built without the Agent helper, so the position is set directly and Warp plays no part.
        // The target's height of -5 must be ignored and the agent must stay at 3.
        var agent = new GameObject(world, "Agent").AddComponent<NavMeshAgent>();
        agent.Transform.Position = new Vector3(0f, 3f, 0f);
        agent.SetDestination(new Vector3(2f, -5f, 0f));
        RunUntil(world, () => agent.ReachedDestination);
        Assert.True(Vector3.Distance(new Vector3(2f, 3f, 0f), agent.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Turns_to_face_where_it_walks_at_its_angular_speed()
    {
        var world = FloorWorld();
        var agent = Agent(world, Vector3.Zero);
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(0f, 0f, -10f));
        world.Run(30);
        // At 90 degrees a second, 30 frames of a sixtieth turn it by 45 degrees, and one degree
        // either way is allowed. The next 100 frames bring the total to 195 degrees, enough even
        // for a half turn.
        Assert.InRange(MathUtil.Angle(Quaternion.Identity, agent.Transform.Rotation), 44f, 46f);
        // A level forward vector shows that the turn is about the vertical axis, with no tilt.
        Assert.Equal(0f, agent.Transform.Forward.Y, 1e-4f);
        world.Run(100);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, agent.Transform.Forward) < 1e-3f);
    }
}
