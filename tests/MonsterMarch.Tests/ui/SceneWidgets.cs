using MonsterMarch.Engine;

namespace MonsterMarch.Tests.UI;

/// <summary>Finds a widget below a view by the object names its layout gives, shown or hidden, the way a tester points at it on screen.</summary>
internal static class SceneWidgets
{
    /// <summary>The <typeparamref name="T"/> at <paramref name="path"/>: object names separated by '/', each searched at any depth below the one before.</summary>
    public static T Widget<T>(this Component root, string path) where T : class
    {
        var at = root.Transform;
        foreach (var name in path.Split('/'))
        {
            var below = Below(at, name);
            Assert.True(below != null, $"no '{name}' below '{at.GameObject.Name}'");
            at = below!;
        }
        var widget = at.GameObject.GetComponent<T>();
        Assert.True(widget != null, $"'{path}' below '{root.GameObject.Name}' has no {typeof(T).Name}");
        return widget!;
    }

    /// <summary>The object at <paramref name="path"/>, as <see cref="Widget{T}"/> finds it.</summary>
    public static GameObject Part(this Component root, string path) => root.Widget<Transform>(path).GameObject;

    private static Transform? Below(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child;
            var deeper = Below(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
