using MonsterMarch.Engine;

namespace Core.Figures;

/// <summary>
/// A figure that is only looked at: the look drawn by a <see cref="FigureRenderer"/> and posed by its own
/// animator. No fighter, no navigation, no collider, no health bar; nothing of the arena knows it.
/// </summary>
public static class DisplayFigure
{
    public static FigureRenderer Build(World world, string name, Look look, AnimatorController controller, Transform? parent = null)
    {
        var go = new GameObject(world, name, parent);
        // Wired while switched off, so the animator wakes up with its controller.
        go.SetActive(false);
        var figure = go.AddComponent<FigureRenderer>();
        figure.Look = look;
        go.AddComponent<Animator>().Controller = controller;
        go.SetActive(true);
        return figure;
    }
}
