namespace MonsterMarch.Engine;

/// <summary>A piece of a game object. Joins its object only through one of the <c>GameObject.AddComponent</c> overloads.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => GameObject.World.Time;

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>True once the component or its object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal bool IsAttached => _gameObject != null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once right after the component joined its object.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the object's active-in-hierarchy flag flips.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>First half of destruction: the component stops taking part in the frame.</summary>
    internal virtual void BeginDestroy() { }

    /// <summary>Second half of destruction: the component's own clean-up.</summary>
    internal virtual void FinishDestroy() => IsDestroyed = true;

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
