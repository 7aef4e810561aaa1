using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Walks its object in a straight line to a destination on the floor it stands on, speeding up and
/// braking so it halts at <see cref="StoppingDistance"/>, and keeps clear of other agents.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    // Aim a hair inside the stopping ring so rounding never leaves an arrived agent just outside it.
    private const float ArrivalSlack = 1e-4f;

    // Of an overlap between a walking and a standing agent, the standing one gives way this much.
    private const float StandingShare = 0.2f;

    // A standing agent is shoved aside no faster than this, so a crowd never drags it far.
    private const float StandingPushSpeed = 1.5f;

    // Outward acceleration per unit of overlap, as a fraction of the two radii.
    private const float SeparationAcceleration = 20f;

    private static int _lastId;

    // Breaks the tie between agents standing on exactly the same spot.
    private readonly int _id = Interlocked.Increment(ref _lastId);
    private ComponentSet<NavMeshAgent>? _agents;
    private ComponentSet<NavSurface>? _surfaces;
    private AgentGrid? _grid;
    private Vector3 _destination;
    private Vector3 _velocity;
    private bool _hasPath;

    public float Speed { get; set => field = MathF.Max(0f, value); } = 3.5f;
    public float Acceleration { get; set => field = MathF.Max(0f, value); } = 8f;

    /// <summary>Turn rate in degrees per second while <see cref="UpdateRotation"/> is on.</summary>
    public float AngularSpeed { get; set => field = MathF.Max(0f, value); } = 360f;

    public float StoppingDistance { get; set => field = MathF.Max(0f, value); }
    public float Radius
    {
        get;
        set
        {
            field = MathF.Max(0f, value);
            if (_agents != null) _grid?.Resized(_agents, GridSlot, field);
        }
    } = 0.3f;

    /// <summary>Turns the object to face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Slows down on the approach so the agent halts at its stopping distance instead of at full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Holds the agent in place while keeping its destination; clearing it walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the agent grid last found this agent in the world's set; -1 once out of it.</summary>
    internal int GridSlot { get; set; } = -1;

    public bool HasPath => _hasPath;
    public Vector3 Velocity => _velocity;

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>Distance along the floor to the destination; 0 without a path.</summary>
    public float RemainingDistance => _hasPath ? PlanarDistance(Transform.Position, _destination) : 0f;

    public bool ReachedDestination => _hasPath && RemainingDistance <= StoppingDistance;

    /// <summary>Heads for the point of the agent's floor nearest to <paramref name="target"/>.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsFinite(target))
        {
            Log.Warning($"{this}: ignored destination {target}");
            return false;
        }
        var position = Transform.Position;
        var surface = NavSurface.Nearest(World, position);
        _destination = surface?.ClosestPoint(target) ?? new Vector3(target.X, position.Y, target.Z);
        _hasPath = true;
        return true;
    }

    public void ResetPath()
    {
        _hasPath = false;
        _velocity = Vector3.Zero;
    }

    /// <summary>Teleports onto the floor nearest to <paramref name="position"/>, forgetting path and speed.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsFinite(position))
        {
            Log.Warning($"{this}: ignored warp to {position}");
            return false;
        }
        var surface = NavSurface.Nearest(World, position);
        Transform.Position = surface?.ClosestPoint(position) ?? position;
        ResetPath();
        return true;
    }

    protected override void OnEnable()
    {
        _agents = World.Set<NavMeshAgent>();
        _surfaces = World.Set<NavSurface>();
        _grid = World.AgentGrid;
        _agents.Add(this);
    }

    protected override void OnDisable()
    {
        _agents?.Remove(this);
        GridSlot = -1;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var transform = Transform;
        var position = transform.Position;
        var surface = _surfaces != null ? NavSurface.Nearest(_surfaces, position) : null;
        if (_hasPath && surface != null) _destination = surface.ClosestPoint(_destination);

        var toGoal = Planar(_destination - position);
        float remaining = toGoal.Length();
        bool standing = IsStopped || !_hasPath || remaining <= StoppingDistance;
        if (standing) _velocity = Vector3.Zero;
        else Accelerate(toGoal, remaining, dt);

        var push = Separate(position, standing, remaining, dt);
        var step = standing ? Vector3.Zero : ClipAtStop(toGoal, remaining, _velocity * dt);
        var next = position + step + push;
        next = surface?.ClosestPoint(next) ?? new Vector3(next.X, position.Y, next.Z);

        if (UpdateRotation) Face(dt);
        transform.Position = next;
        if (_agents != null) _grid?.Moved(_agents, GridSlot, next);
    }

    private bool IsStanding(Vector3 position) =>
        IsStopped || !_hasPath || PlanarDistance(position, _destination) <= StoppingDistance;

    private void Accelerate(Vector3 toGoal, float remaining, float dt)
    {
        float speed = Speed;
        if (AutoBraking)
        {
            // Fastest speed from which the acceleration still stops the agent at the ring.
            float braking = MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance));
            speed = MathF.Min(speed, braking);
        }
        _velocity = MathUtil.MoveTowards(_velocity, toGoal / remaining * speed, Acceleration * dt);
    }

    /// <summary>Ends the step on the stopping ring when it would cross it, and halts there.</summary>
    private Vector3 ClipAtStop(Vector3 toGoal, float remaining, Vector3 step)
    {
        var direction = toGoal / remaining;
        float toRing = remaining - MathF.Max(0f, StoppingDistance - ArrivalSlack);
        if (Vector3.Dot(step, direction) < toRing) return step;
        _velocity = Vector3.Zero;
        return direction * toRing;
    }

    /// <summary>
    /// Positional correction out of every overlapping agent. A walking agent also slides along the
    /// contact instead of pressing into it, and gets a light outward push.
    /// </summary>
    private Vector3 Separate(Vector3 position, bool standing, float remaining, float dt)
    {
        var push = Vector3.Zero;
        float goalDistance = standing ? 0f : remaining;
        var agents = _agents;
        if (agents == null || _grid == null) return push;
        var contacts = _grid.Touching(agents, Time.FrameCount, this, position);
        for (int n = 0; n < contacts.Length; n++)
        {
            ref readonly var contact = ref contacts[n];
            var other = agents[contact.Slot];
            float reach = Radius + other.Radius;
            float distance = MathF.Sqrt(contact.DistanceSquared);
            var normal = distance > 1e-5f ? contact.Offset / distance : (_id < other._id ? Vector3.UnitX : -Vector3.UnitX);
            float overlap = reach - distance;
            bool otherStanding = other.IsStanding(contact.Position);
            float share = standing == otherStanding ? 0.5f : standing ? StandingShare : 1f - StandingShare;
            push += normal * (overlap * share);
            if (standing) continue;

            float inward = Vector3.Dot(_velocity, normal);
            if (inward < 0f)
            {
                _velocity -= normal * inward;
                // Head-on into someone short of the goal: keep right and walk round them. Two walkers
                // meeting both keep right and pass; one whose goal is the other's spot just waits.
                var right = new Vector3(-normal.Z, 0f, normal.X);
                if (goalDistance > distance + other.Radius && MathF.Abs(Vector3.Dot(_velocity, right)) < -inward)
                    _velocity += right * -inward;
            }
            _velocity += normal * (SeparationAcceleration * overlap / reach * dt);
        }
        float limit = StandingPushSpeed * dt;
        if (standing && push.LengthSquared() > limit * limit) push = Vector3.Normalize(push) * limit;
        return push;
    }

    private void Face(float dt)
    {
        var heading = Planar(_velocity);
        if (heading.LengthSquared() < 1e-4f) return;
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, MathUtil.LookRotation(heading), AngularSpeed * dt);
    }

    private static Vector3 Planar(Vector3 v) => new(v.X, 0f, v.Z);

    private static float PlanarDistance(Vector3 a, Vector3 b) => Planar(a - b).Length();

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
