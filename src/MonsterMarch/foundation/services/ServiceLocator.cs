using MonsterMarch.Engine;

namespace Core.DISimple;

/// <summary>A small static registry by type for the few objects that are looked up rather than handed in.</summary>
public static class ServiceLocator
{
    private static readonly Dictionary<Type, object> _services = new();

    public static void Register<T>(T service) where T : class
    {
        if (!_services.TryAdd(typeof(T), service)) Log.Error("Service " + typeof(T).Name + " already exist");
    }

    public static T? Resolve<T>() where T : class
    {
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
        Log.Error("Service " + typeof(T).Name + " did not exist");
        return null;
    }

    public static void Unregister<T>() where T : class
    {
        if (!_services.Remove(typeof(T))) Log.Error("Service " + typeof(T).Name + " did not exist");
    }

    public static bool IsServiceExist<T>() where T : class => _services.ContainsKey(typeof(T));

    /// <summary>The game never clears the registry; a test harness or a bench does between games.</summary>
    public static void Clear() => _services.Clear();
}
