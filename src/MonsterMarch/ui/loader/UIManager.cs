using Core.DISimple;
using MonsterMarch.Engine;

namespace Core.View.Manager;

/// <summary>
/// The resource-path loader: instantiates a screen under the screen container, or a window under the
/// window container, the first time it is asked for, and hands out the same object afterwards.
/// </summary>
public sealed class UIManager : Behaviour, IUIManager
{
    private readonly Dictionary<global::ScreenType, GameObject> _screens = new();
    private readonly Dictionary<global::WindowType, GameObject> _windows = new();

    // Scene settings.
    internal Transform? _screenParent;
    internal Transform? _windowParent;
    internal ResourceLibrary _resources = new();

    public T? GetScreen<T>(global::ScreenType screenType) where T : class =>
        Get<T, global::ScreenType>(_screens, screenType, UIManagerStorage.GetScreen(screenType), _screenParent);

    public T? GetWindow<T>(global::WindowType windowType) where T : class =>
        Get<T, global::WindowType>(_windows, windowType, UIManagerStorage.GetWindow(windowType), _windowParent);

    protected override void Awake() => ServiceLocator.Register<IUIManager>(this);

    protected override void OnDestroy()
    {
        if (ServiceLocator.IsServiceExist<IUIManager>()) ServiceLocator.Unregister<IUIManager>();
    }

    private T? Get<T, TKind>(Dictionary<TKind, GameObject> loaded, TKind kind, string? path, Transform? parent)
        where T : class where TKind : notnull
    {
        if (!loaded.TryGetValue(kind, out var instance))
        {
            var template = _resources.Load(path);
            if (template == null) return null;
            instance = World.Instantiate(template, parent);
            loaded.Add(kind, instance);
        }
        return instance.GetComponent<T>();
    }
}
