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
    /// still active, yet blocks nothing. Answered from the widget groups as they stand, as the layout
    /// pass would find them, without running one: the bot asks every frame.
    /// </summary>
    public static bool TakesTaps(GameObject root)
    {
        return root.ActiveInHierarchy && GroupsAboveLetTapsStop(root.Transform) && AnyTakesTaps(root.Transform, true);
    }

    /// <summary>The centre of the rect in screen pixels, where a tap lands on it.</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect) => rect.ScreenRect.Center;

    private static bool AnyTakesTaps(Transform transform, bool groupsLetTapsStop)
    {
        if (!transform.GameObject.ActiveInHierarchy) return false;
        var rect = Slots(transform);
        groupsLetTapsStop = LetsTapsStop(rect, groupsLetTapsStop);
        if (groupsLetTapsStop && rect?.Graphic is { IsActiveAndEnabled: true, RaycastTarget: true }) return true;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (AnyTakesTaps(transform.GetChild(i), groupsLetTapsStop)) return true;
        }
        return false;
    }

    /// <summary>No group between the branch and its canvas switches taps off, and the canvas is on.</summary>
    private static bool GroupsAboveLetTapsStop(Transform branch)
    {
        for (var at = branch; ;)
        {
            if (Slots(at)?.OwnCanvas is { } canvas) return canvas.IsActiveAndEnabled;
            // Under no canvas nothing is laid out or hit.
            if (at.Parent is not { } parent) return false;
            at = parent;
            if (Slots(at)?.Group is { LetsTapsStop: false }) return false;
        }
    }

    /// <summary>The verdict below this rect: a canvas starts afresh (and hits nothing while off), a group may switch taps off.</summary>
    private static bool LetsTapsStop(RectTransform? rect, bool aboveLetsTapsStop)
    {
        if (rect == null) return aboveLetsTapsStop;
        bool stops = rect.OwnCanvas is { } canvas ? canvas.IsActiveAndEnabled : aboveLetsTapsStop;
        if (rect.Group is { } group) stops &= group.LetsTapsStop;
        return stops;
    }

    private static RectTransform? Slots(Transform transform)
    {
        var rect = transform.GameObject.GetComponent<RectTransform>();
        rect?.RefreshSlots();
        return rect;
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
