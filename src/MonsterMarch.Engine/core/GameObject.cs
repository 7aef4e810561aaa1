/*
 * Holds an object's components and its cached active state, and passes changes of that state down
 * the tree. SetActive and OnParentChanged both end in RefreshActiveInHierarchy, which tells the
 * object's own components first and then descends into its children. Component lookups scan the
 * list in order of attachment, with the Transform first. Destruction ends in MarkDestroyed, after
 * which no component can be added and the active state no longer changes.
 */
namespace MonsterMarch.Engine;

/// <summary>A node of the scene: a name, a tag, a layer, an active flag and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's own flag and its ancestors' flags; RefreshActiveInHierarchy
    /// keeps it current.
    /// </summary>
    private bool _activeInHierarchy;
    private int _layer;

    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        World = world;
        Name = name;
        world.CountCreation();
        Transform = new Transform();
        // The Transform bypasses AddComponent, so it gets no OnAttached call and is not counted as
        // a separate creation.
        Transform.Attach(this);
        _components.Add(Transform);
        _activeInHierarchy = true;
        // Every object starts as an active root; giving it a parent afterwards is what can change
        // either state.
        world.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, worldPositionStays: false);
    }

    public World World { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Layer index 0..31, see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            // The cast turns a negative value into a huge one (−1 becomes 4294967295), so one
            // comparison checks both ends of the range.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layer must be 0..31");
            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the call of a destroy until the end of the frame, and after.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component the caller built, for components that take what they need through their constructor.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        if (component.IsAttached) throw new InvalidOperationException($"{component} already belongs to a game object");
        World.CountCreation();
        component.Attach(this);
        _components.Add(component);
        // Must come after Attach and the list insertion: on an active object a Behaviour runs
        // Awake and OnEnable inside this call, and those may use its GameObject or look up
        // components.
        component.OnAttached();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when this returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, so a reused list must be emptied first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match) results.Add(match);
    }

    /// <summary>Searches this object and then its descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since its descendants are
        // inactive in the hierarchy too.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active flags on the way up.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void OnParentChanged()
    {
        if (Transform.Parent == null) World.AddRoot(this);
        else World.RemoveRoot(this);
        RefreshActiveInHierarchy();
    }

    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool active = _activeSelf && (parent == null || parent.GameObject._activeInHierarchy);
        // An unchanged result ends the descent: when a parent is switched on, a child whose own
        // flag is off stays inactive and its branch is left alone.
        if (active == _activeInHierarchy || IsDestroyed) return;
        // Set before the callbacks and the descent, because components and children read this flag
        // to work out their own state.
        _activeInHierarchy = active;
        // The count is read again on each turn, so a callback may add a component without breaking
        // the loop.
        for (int i = 0; i < _components.Count; i++) _components[i].OnHierarchyActiveChanged(active);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        // Cleared directly, without notifying components; their own teardown runs through
        // BeginDestroy and FinishDestroy.
        _activeInHierarchy = false;
        World.RemoveRoot(this);
    }

    public override string ToString() => Name;
}
