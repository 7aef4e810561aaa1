using System.Collections;

namespace MonsterMarch.Engine;

/// <summary>
/// A component with a life cycle. Only the callbacks a subclass overrides are called every frame,
/// so an idle behaviour costs nothing.
/// </summary>
public abstract class Behaviour : Component
{
    // Cached once: a method group handed to World.Safe would build a new delegate on every call.
    private static readonly Action<Behaviour> CallAwake = static b => b.Awake();
    private static readonly Action<Behaviour> CallOnEnable = static b => b.OnEnable();
    private static readonly Action<Behaviour> CallOnDisable = static b => b.OnDisable();
    private static readonly Action<Behaviour> CallOnDestroy = static b => b.OnDestroy();

    private bool _enabled = true;
    private bool _awakened;
    private bool _started;
    private bool _live;
    internal readonly int[] ListSlots = { -1, -1, -1 };
    internal BehaviourHooks Hooks = null!;

    /// <summary>When false the behaviour gets no frame callbacks and its routines stop.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_awakened) RefreshLive();
        }
    }

    public bool IsActiveAndEnabled => _live;
    internal bool HasStarted => _started;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Another collider entered a trigger on this object, or this object's trigger touched it.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A collider that was inside a trigger of this object (or whose trigger held it) left it.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid collider of this object started touching another solid collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Runs the routine up to its first yield now; the rest follows frame by frame.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!_live) throw new InvalidOperationException($"Cannot start a routine on inactive '{this}'");
        return World.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    public void StopAllCoroutines() => World.Coroutines.StopAll(this);

    internal override void OnAttached()
    {
        Hooks = BehaviourHooks.For(GetType());
        if (GameObject.ActiveInHierarchy) RunAwake();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !_awakened) RunAwake();
        else if (_awakened) RefreshLive();
    }

    private void RunAwake()
    {
        _awakened = true;
        World.Safe(this, CallAwake);
        RefreshLive();
    }

    private void RefreshLive()
    {
        bool live = _enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyRequested;
        if (live == _live) return;
        _live = live;
        if (live)
        {
            World.Register(this);
            World.Safe(this, CallOnEnable);
        }
        else
        {
            World.Unregister(this);
            World.Coroutines.StopAll(this);
            World.Safe(this, CallOnDisable);
        }
    }

    internal override void BeginDestroy()
    {
        if (!_live) return;
        _live = false;
        World.Unregister(this);
        World.Coroutines.StopAll(this);
        World.Safe(this, CallOnDisable);
    }

    internal override void FinishDestroy()
    {
        if (_awakened) World.Safe(this, CallOnDestroy);
        base.FinishDestroy();
    }

    internal void RunStart()
    {
        _started = true;
        Start();
    }

    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
}
