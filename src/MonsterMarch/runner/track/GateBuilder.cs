using System.Numerics;
using Configuration;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Builds an arithmetic gate: a frame across the track with two windows, each showing its sign and number.</summary>
public static class GateBuilder
{
    public const float WindowHeight = 1f;
    public const float WindowDepth = 0.2f;
    private const float PostWidth = 0.1f;

    /// <summary>
    /// Depths before the camera over which a window's label fades out. Labels are drawn at one size
    /// however far, so the gates beyond the next two would pile their numbers up on each other; the
    /// next gate's numbers always stand nearer than the fade.
    /// </summary>
    public const float LabelFadeFromDepth = 16.5f;

    public const float LabelHiddenFromDepth = 20f;

    public static ObstecalTrigger Build(Transform parent, GateContent gate)
    {
        var root = new GameObject(parent.World, "Gate", parent);
        // Wired switched off: the trigger takes its windows, and each window its label, when they wake.
        root.SetActive(false);
        root.Transform.LocalPosition = new Vector3(0f, 0f, gate.Z);
        var trigger = root.AddComponent<ObstecalTrigger>();
        trigger.Configure(TypeObstecal.MathematicalObstacle);
        float half = TrackContent.HalfWidth;
        var left = Window(root.Transform, "LeftWindow", -half / 2f, gate.Left);
        var right = Window(root.Transform, "RightWindow", half / 2f, gate.Right);
        trigger.SetWindows(left, right);
        foreach (float x in stackalloc[] { -half, 0f, half })
            SceneryPieces.Mesh(root.Transform, "Post", Primitive.Cube, new Vector3(x, WindowHeight / 2f + 0.05f, 0f),
                new Vector3(PostWidth, WindowHeight + 0.1f, PostWidth), TrackPalette.GateFrame);
        SceneryPieces.Mesh(root.Transform, "Beam", Primitive.Cube, new Vector3(0f, WindowHeight + 0.1f, 0f),
            new Vector3(half * 2f + PostWidth, PostWidth, PostWidth), TrackPalette.GateFrame);
        root.SetActive(true);
        return trigger;
    }

    private static WindowObstecal Window(Transform gate, string name, float x, GateWindowContent content)
    {
        float width = TrackContent.HalfWidth;
        var go = new GameObject(gate.World, name, gate);
        go.Transform.LocalPosition = new Vector3(x, WindowHeight / 2f, 0f);
        go.Transform.LocalScale = new Vector3(width, WindowHeight, 0.03f);
        var panel = go.AddComponent<MeshRenderer>();
        panel.Primitive = Primitive.Cube;
        panel.Emission = 0.35f;
        panel.CastShadow = false;
        var shape = go.AddComponent<BoxCollider>();
        shape.IsTrigger = true;
        shape.Size = new Vector3(1f, 1f, WindowDepth / 0.03f);
        var labelObject = new GameObject(gate.World, "Label", go.Transform);
        var label = labelObject.AddComponent<WorldLabel>();
        label.FontSize = 76f;
        label.Color = Color.White;
        label.FadeFromDepth = LabelFadeFromDepth;
        label.HiddenFromDepth = LabelHiddenFromDepth;
        var window = go.AddComponent<WindowObstecal>();
        window.Configure(content.Sign, content.Number, label);
        if (content.Sign != ArithmeticSign.Empri) Mark(gate, x, WindowObstecal.Adds(content.Sign));
        return window;
    }

    /// <summary>
    /// Tells the windows apart without their colours: a window that adds has a solid rim and an arrow
    /// pointing up beside its number, one that takes away a broken rim and an arrow pointing down.
    /// </summary>
    private static void Mark(Transform gate, float x, bool adds)
    {
        float width = TrackContent.HalfWidth - PostWidth;
        var rim = adds ? TrackPalette.GoodRim : TrackPalette.BadRim;
        const float bar = 0.08f;
        const float front = -0.03f;
        foreach (float y in stackalloc[] { bar / 2f + 0.02f, WindowHeight - bar / 2f })
        {
            if (adds)
            {
                SceneryPieces.Mesh(gate, "Rim", Primitive.Cube, new Vector3(x, y, front), new Vector3(width, bar, 0.02f), rim).CastShadow = false;
                continue;
            }
            // Dashes along the edge, a gap between each two.
            const int dashes = 5;
            float pitch = width / dashes;
            for (int i = 0; i < dashes; i++)
                SceneryPieces.Mesh(gate, "Rim", Primitive.Cube, new Vector3(x - width / 2f + pitch * (i + 0.5f), y, front),
                    new Vector3(pitch * 0.55f, bar, 0.02f), rim).CastShadow = false;
        }
        // Beside the number, inside the window, where the eye already is.
        var arrow = SceneryPieces.Mesh(gate, "Arrow", Primitive.Cone, new Vector3(x - width * 0.3f, WindowHeight / 2f, front), new Vector3(0.3f, 0.3f, 0.06f), rim);
        arrow.CastShadow = false;
        if (!adds) arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
    }
}
