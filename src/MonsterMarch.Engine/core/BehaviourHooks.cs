/*
 * Uses reflection to find which frame callbacks a behaviour type overrides and caches the answer
 * by type. Behaviour stores the result when it is attached, so later instances of a type skip the
 * reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace MonsterMarch.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides; looked up once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }

    public static BehaviourHooks For(Type type) => Cache.GetOrAdd(type, t => new BehaviourHooks
    {
        Update = Overrides(t, "Update"),
        FixedUpdate = Overrides(t, "FixedUpdate"),
        LateUpdate = Overrides(t, "LateUpdate"),
    });

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's own, which rules out an unrelated method hiding
        // it with `new`; the declaring type must differ, which rules out the inherited empty body.
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) && info.DeclaringType != typeof(Behaviour);
    }
}
