namespace MonsterMarch.Engine;

/// <summary>
/// One scene and its frame loop. <see cref="Step"/> runs a whole frame in a fixed order; the window
/// and the tests drive the same loop.
/// </summary>
public sealed class World
{
    private float _uiScale = 1f;
    private static readonly Action<Behaviour> CallStart = static b => b.RunStart();

    private readonly BehaviourList _updates = new(BehaviourList.UpdateSlot);
    private readonly BehaviourList _fixedUpdates = new(BehaviourList.FixedUpdateSlot);
    private readonly BehaviourList _lateUpdates = new(BehaviourList.LateUpdateSlot);
    private readonly List<Behaviour> _pendingStarts = new(64);
    private readonly List<GameObject> _roots = new(64);
    private readonly List<GameObject> _destroyQueue = new(64);
    private readonly List<Component> _componentDestroyQueue = new(8);
    private readonly List<(GameObject target, float at)> _timedDestroys = new(16);
    private readonly List<GameObject> _subtree = new(64);
    private readonly Dictionary<Type, object> _sets = new();
    private float _accumulator;
    // Set when a behaviour that has not started goes live; until then a pass over the waiting ones starts nothing.
    private bool _startsQueued;
    private long _objectsAndComponentsMade;

    public World(IInputSource? input = null, GameThreadQueue? mainThread = null)
    {
        InputSource = input ?? new VirtualPointer();
        MainThread = mainThread ?? new GameThreadQueue();
        Coroutines = new CoroutineScheduler(this);
        Tweens = new TweenManager();
        Physics = new PhysicsWorld(this);
        EventSystem = new EventSystem(this);
    }

    /// <summary>
    /// The world the game runs in, for the few game services that are static by design (deferred
    /// actions, countdowns). Set once by whoever builds the game.
    /// </summary>
    public static World? Active { get; set; }

    public GameTime Time { get; } = new();
    public AppLifecycle Application { get; } = new();
    public InputState Input { get; } = new();
    public IInputSource InputSource { get; set; }

    /// <summary>The gamepad's pointer, which the game switches on where it wants one.</summary>
    public GamepadCursor GamepadCursor { get; } = new();
    public GameThreadQueue MainThread { get; }
    public CoroutineScheduler Coroutines { get; }
    public TweenManager Tweens { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>Where the navigation agents stand, for finding the ones an agent overlaps.</summary>
    internal AgentGrid AgentGrid { get; } = new();
    public EventSystem EventSystem { get; }
    public Camera? MainCamera { get; set; }

    /// <summary>
    /// How many times larger than laid out every canvas draws its UI (1 as laid out, at least 1): the
    /// canvas then lays out on a reference area that much smaller, so its edges stay the window's.
    /// </summary>
    public float UiScale
    {
        get => _uiScale;
        set => _uiScale = float.IsFinite(value) ? MathF.Max(1f, value) : 1f;
    }

    /// <summary>
    /// Whether anything draws this world. A headless run clears it, and work done only for the eye
    /// (particles) is skipped; everything the game's rules or its screens depend on runs as ever.
    /// </summary>
    public bool IsDrawn { get; set; } = true;
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>
    /// Game objects, components, tweens and routines made in this world so far. Making them
    /// allocates; the frames that make none only play, and those allocate nothing.
    /// </summary>
    public long Creations => _objectsAndComponentsMade + Tweens.Made + Coroutines.Started;

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> of real time.</summary>
    public void Step(float frameSeconds)
    {
        Time.BeginFrame(frameSeconds);
        MainThread.CurrentFrame = Time.FrameCount;
        InputSource.Fill(Input);
        Input.SettleDevice();
        EventSystem.Process(Input);

        _accumulator += Time.DeltaTime;
        while (_accumulator >= Time.FixedDeltaTime)
        {
            _accumulator -= Time.FixedDeltaTime;
            RunPendingStarts();
            Time.BeginFixedStep();
            _fixedUpdates.RunAll();
            Physics.Step(Time.FixedDeltaTime);
            Time.EndFixedStep();
        }

        RunPendingStarts();
        _updates.RunAll();
        Coroutines.Update();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        _lateUpdates.RunAll();
        RunTimedDestroys();
        FlushDestroyed();
        MainThread.RunPending();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void Run(int frames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    public GameObject Instantiate(GameObjectTemplate template, Transform? parent = null)
    {
        var created = template.Build(this);
        if (parent != null) created.Transform.SetParent(parent, worldPositionStays: false);
        return created;
    }

    public GameObject Instantiate(GameObjectTemplate template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var created = Instantiate(template, parent);
        created.Transform.SetPositionAndRotation(position, rotation);
        return created;
    }

    /// <summary>Destroys the object and everything below it at the end of this frame.</summary>
    public void Destroy(GameObject? target)
    {
        if (target == null || target.IsDestroyRequested || target.IsDestroyed) return;
        target.IsDestroyRequested = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Destroy(GameObject? target, float delaySeconds)
    {
        if (target == null || target.IsDestroyed) return;
        if (delaySeconds <= 0f) Destroy(target);
        else _timedDestroys.Add((target, Time.Time + delaySeconds));
    }

    /// <summary>Removes one component at the end of this frame; the transform cannot be removed.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform) throw new InvalidOperationException("A transform is removed by destroying its object");
        if (!_componentDestroyQueue.Contains(component)) _componentDestroyQueue.Add(component);
    }

    /// <summary>The first root object of that name, or a descendant found by a path like "Canvas/Lobby".</summary>
    public GameObject? Find(string path)
    {
        var parts = path.Split('/');
        foreach (var root in _roots)
        {
            if (root.Name != parts[0]) continue;
            var t = root.Transform;
            for (int i = 1; i < parts.Length && t != null; i++) t = t.Find(parts[i]);
            if (t != null) return t.GameObject;
        }
        return null;
    }

    /// <summary>The live set of one kind of component, for systems that walk them every frame.</summary>
    public ComponentSet<T> Set<T>() where T : Component
    {
        if (_sets.TryGetValue(typeof(T), out var set)) return (ComponentSet<T>)set;
        var created = new ComponentSet<T>();
        _sets[typeof(T)] = created;
        return created;
    }

    internal void Register(Behaviour b)
    {
        if (b.Hooks.Update) _updates.Add(b);
        if (b.Hooks.FixedUpdate) _fixedUpdates.Add(b);
        if (b.Hooks.LateUpdate) _lateUpdates.Add(b);
        if (b.HasStarted) return;
        _pendingStarts.Add(b);
        _startsQueued = true;
    }

    internal void Unregister(Behaviour b)
    {
        _updates.Remove(b);
        _fixedUpdates.Remove(b);
        _lateUpdates.Remove(b);
    }

    internal void CountCreation() => _objectsAndComponentsMade++;

    internal void AddRoot(GameObject go)
    {
        if (!go.IsDestroyed && !_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <summary>Game code logs and carries on: one failing behaviour never stops the frame.</summary>
    internal void Safe(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, b.ToString());
        }
    }

    private void RunPendingStarts()
    {
        // PERF: what still waits is not live (it would have started), and going live queues it again.
        if (!_startsQueued) return;
        // Starts may enable more behaviours; those start in the same pass.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            if (b.IsActiveAndEnabled && !b.HasStarted) Safe(b, CallStart);
        }
        // Behaviours still waiting (disabled before their first frame) stay queued.
        int write = 0;
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            if (b.HasStarted || b.IsDestroyed) continue;
            // PERF: hidden screens keep many waiting frame after frame; an unchanged list is not rewritten.
            if (write != i) _pendingStarts[write] = b;
            write++;
        }
        _pendingStarts.RemoveRange(write, _pendingStarts.Count - write);
        _startsQueued = false;
    }

    private void RunTimedDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _timedDestroys[i];
            if (Time.Time < at && !target.IsDestroyed) continue;
            _timedDestroys.RemoveAt(i);
            Destroy(target);
        }
    }

    private void FlushDestroyed()
    {
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var c = _componentDestroyQueue[i];
            if (c.IsDestroyed) continue;
            c.BeginDestroy();
            c.FinishDestroy();
            c.GameObject.RemoveComponent(c);
        }
        _componentDestroyQueue.Clear();

        // OnDestroy may destroy more objects; they die in this same flush.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var root = _destroyQueue[i];
            if (root.IsDestroyed) continue;
            DestroyTree(root);
        }
        _destroyQueue.Clear();
    }

    private void DestroyTree(GameObject root)
    {
        _subtree.Clear();
        CollectPreOrder(root);
        // Everything below stops first, so no OnDestroy sees a sibling still running.
        for (int i = 0; i < _subtree.Count; i++)
        {
            var go = _subtree[i];
            go.IsDestroyRequested = true;
            var components = go.Components;
            for (int c = 0; c < components.Count; c++) components[c].BeginDestroy();
        }
        // OnDestroy only queues further destruction, so the subtree stays as collected.
        for (int i = 0; i < _subtree.Count; i++)
        {
            var components = _subtree[i].Components;
            for (int c = 0; c < components.Count; c++) components[c].FinishDestroy();
        }
        root.Transform.DetachFromParentForDestroy();
        for (int i = 0; i < _subtree.Count; i++) _subtree[i].MarkDestroyed();
    }

    private void CollectPreOrder(GameObject go)
    {
        _subtree.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectPreOrder(children[i].GameObject);
    }
}
