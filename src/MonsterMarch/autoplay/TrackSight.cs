using Configuration;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// What the player sees of the level's track: the gates with their windows' labels, the ground the
/// hitting obstacles sweep, the stray soldiers still waiting, and the squad with its soldiers.
/// It looks the track over once per level and watches the obstacles move every frame.
/// </summary>
internal sealed class TrackSight
{
    private readonly List<GateSight> _gates = new();
    private readonly List<ObstacleBand> _obstacles = new();
    private readonly List<Transform> _strays = new();
    private readonly List<ObstecalTrigger> _triggers = new();
    private readonly List<WindowObstecal> _windows = new();
    private readonly List<SolderController> _soldiers = new();
    private GameObject? _level;

    public IReadOnlyList<GateSight> Gates => _gates;
    public IReadOnlyList<ObstacleBand> Obstacles => _obstacles;
    public IReadOnlyList<Transform> Strays => _strays;
    public PlayerPlatformController? Squad { get; private set; }
    public PlayerMovement? Movement { get; private set; }

    /// <summary>Looks a newly built level over; the same level is only watched on.</summary>
    public void Look(GameObject? level, GameObject? squad, float deltaTime)
    {
        if (level != _level)
        {
            _level = level;
            Read(level);
        }
        Squad = squad?.GetComponent<PlayerPlatformController>();
        Movement = squad?.GetComponent<PlayerMovement>();
        for (int i = 0; i < _obstacles.Count; i++) _obstacles[i].Observe(deltaTime);
    }

    /// <summary>A stray still on the track, not yet one of the squad.</summary>
    public bool IsWaiting(Transform stray) =>
        !stray.GameObject.IsDestroyed && stray.GameObject.ActiveInHierarchy && (Squad == null || stray.Parent != Squad.Transform);

    private void Read(GameObject? level)
    {
        _gates.Clear();
        _obstacles.Clear();
        _strays.Clear();
        if (level == null) return;
        level.GetComponentsInChildren(_triggers, includeInactive: true);
        foreach (var trigger in _triggers)
        {
            switch (trigger.ObstecalT)
            {
                case TypeObstecal.MathematicalObstacle:
                    ReadGate(trigger);
                    break;
                case TypeObstecal.Saw or TypeObstecal.Stop or TypeObstecal.Rotater or TypeObstecal.Ship or TypeObstecal.Slacbaum:
                    if (trigger.GetComponent<Collider>() is { } shape) _obstacles.Add(new ObstacleBand(shape));
                    break;
            }
        }
        _gates.Sort(static (a, b) => a.Z.CompareTo(b.Z));
        level.GetComponentsInChildren(_soldiers, includeInactive: true);
        foreach (var soldier in _soldiers)
            if (soldier.GameObject.Name == "StraySoldier") _strays.Add(soldier.Transform);
        _triggers.Clear();
        _soldiers.Clear();
    }

    private void ReadGate(ObstecalTrigger trigger)
    {
        var gate = new GateSight(trigger.Transform.Position.Z);
        trigger.GameObject.GetComponentsInChildren(_windows, includeInactive: true);
        foreach (var window in _windows)
        {
            var label = window.GameObject.GetComponentInChildren<WorldLabel>(includeInactive: true);
            var shape = window.GetComponent<Collider>();
            if (label == null || shape == null || !GateOffer.TryRead(label.Text, out var offer)) continue;
            var box = shape.Bounds;
            gate.Add(new WindowSight(box.Min.X, box.Max.X, offer));
        }
        _windows.Clear();
        if (gate.Windows.Count > 0) _gates.Add(gate);
    }
}
