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

    /// <summary>The centre of the rect in screen pixels, where a tap lands on it.</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect) => rect.ScreenRect.Center;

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
