/*
 * Builds the colliders, listeners and time steps that the physics tests share. Sphere and Box get
 * a named, layered object from Place and put the collider on it; Listen adds a recorder to that
 * same object. FixedSteps then runs the physics, so listeners should be attached before it is
 * called.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Physics;

/// <summary>Small builders for physics scenes: one collider per object, placed in world space.</summary>
internal static class Bodies
{
    public static SphereCollider Sphere(World world, string name, Vector3 at, float radius = 0.5f, bool trigger = false,
        int layer = Layers.Default, Transform? parent = null)
    {
        var go = Place(world, name, at, layer, parent);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// A null size gives a unit cube, which reaches 0.5 from its centre before any yaw.
    /// </summary>
    public static BoxCollider Box(World world, string name, Vector3 at, Vector3? size = null, float yaw = 0f, bool trigger = false,
        int layer = Layers.Default)
    {
        var go = Place(world, name, at, layer, null);
        go.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    public static ContactRecorder Listen(Collider collider) => collider.GameObject.AddComponent<ContactRecorder>();

    /// <summary>Frames of exactly one fixed step each.</summary>
    public static void FixedSteps(World world, int count = 1)
    {
        // Stepping by the world's own fixed step makes one frame equal one physics step, so tests
        // can count steps exactly.
        for (int i = 0; i < count; i++) world.Step(world.Time.FixedDeltaTime);
    }

    private static GameObject Place(World world, string name, Vector3 at, int layer, Transform? parent)
    {
        var go = new GameObject(world, name, parent) { Layer = layer };
        go.Transform.Position = at;
        return go;
    }
}
