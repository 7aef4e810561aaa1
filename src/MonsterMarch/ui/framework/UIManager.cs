using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The registry of views: at most one view per class, looked up by the class given at the call.
/// There is one registry for the run; every operation works on it, whichever component it is called on.
/// </summary>
public sealed class UIManager : Behaviour
{
    private static UIManager? _instanceInner;

    private readonly Dictionary<Type, BaseView> _allViews = new();

    /// <summary>The registry of the active world; made on a new scene object when there is none yet.</summary>
    public static UIManager _instance
    {
        get
        {
            if (IsLive(_instanceInner)) return _instanceInner!;
            var world = World.Active ?? throw new InvalidOperationException("No active world to keep the views in");
            new GameObject(world, nameof(UIManager)).AddComponent<UIManager>();
            return _instanceInner!;
        }
    }

    public void RegisterView<T>(T view) where T : BaseView
    {
        var views = _instance._allViews;
        if (views.ContainsKey(typeof(T)))
        {
            Log.Error("View " + typeof(T).Name + " already exist");
            return;
        }
        views.Add(typeof(T), view);
    }

    public void UnregisterView<T>() where T : BaseView
    {
        if (!_instance._allViews.Remove(typeof(T))) Log.Error("View " + typeof(T).Name + " did not exist");
    }

    public T? GetView<T>() where T : BaseView
    {
        if (_instance._allViews.TryGetValue(typeof(T), out var view)) return (T)view;
        Log.Error("View " + typeof(T).Name + " did not exist");
        return null;
    }

    protected override void Awake()
    {
        // A second registry component leaves the recorded one in charge.
        if (!IsLive(_instanceInner)) _instanceInner = this;
    }

    /// <summary>A registry left behind by a world that is gone, or by another world, does not count.</summary>
    private static bool IsLive(UIManager? registry) =>
        registry != null && !registry.IsDestroyed && !registry.GameObject.IsDestroyRequested && registry.World == World.Active;
}
