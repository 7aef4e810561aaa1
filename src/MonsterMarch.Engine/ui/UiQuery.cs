using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Finds widgets on screen, for tests and the autoplay bot.</summary>
public static class UiQuery
{
    /// <summary>The first active, usable button of that object name on any enabled canvas.</summary>
    public static Button? FindButton(World world, string objectName)
    {
        var canvases = world.Set<Canvas>();
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].EnsureLayout();
            var found = FindButton(canvases[i].Transform, objectName);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Whether anything in the branch stops taps: a window faded out with its taps let through is
    /// still active, yet blocks nothing.
    /// </summary>
    public static bool TakesTaps(GameObject root)
    {
        if (!root.ActiveInHierarchy) return false;
        var canvases = root.World.Set<Canvas>();
        for (int i = 0; i < canvases.Count; i++) canvases[i].EnsureLayout();
        return AnyTakesTaps(root.Transform);
    }

    /// <summary>The centre of the rect in screen pixels, where a tap lands on it.</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect) => rect.ScreenRect.Center;

    private static bool AnyTakesTaps(Transform transform)
    {
        if (!transform.GameObject.ActiveInHierarchy) return false;
        if (transform.GameObject.GetComponent<Graphic>() is { TakesTaps: true }) return true;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (AnyTakesTaps(transform.GetChild(i))) return true;
        }
        return false;
    }

    private static Button? FindButton(Transform transform, string objectName)
    {
        var go = transform.GameObject;
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == objectName && go.GetComponent<Button>() is { IsInteractableInHierarchy: true } button) return button;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var found = FindButton(transform.GetChild(i), objectName);
            if (found != null) return found;
        }
        return null;
    }
}
