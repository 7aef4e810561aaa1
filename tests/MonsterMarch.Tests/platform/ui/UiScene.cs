/*
 * Provides the scene the UI tests run in, together with helpers that add widgets and act as the
 * player. The constructor wires the virtual devices into a world, adds a canvas and runs a frame;
 * tests then add widgets and advance time with Frame, Tap or Drag. Tap and Drag run their own
 * frames, so their effects can be checked as soon as they return.
 */
using System.Numerics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Ui;

/// <summary>A world with one canvas, driven by a virtual pointer and a virtual gamepad, one frame already run.</summary>
internal sealed class UiScene
{
    public UiScene(float screenWidth = 540f, float screenHeight = 960f)
    {
        Pointer = new VirtualPointer { ScreenWidth = screenWidth, ScreenHeight = screenHeight };
        World = new World(new InputSources(Pointer, Gamepad));
        Canvas = AddCanvas("Canvas", 0);
        // Lets the canvas take up the pointer's screen size before a test adds to it.
        Frame();
    }

    public VirtualPointer Pointer { get; }
    public VirtualGamepad Gamepad { get; } = new();
    public World World { get; }
    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = new GameObject(World, name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Without a parent the new object goes straight under the main canvas.
    /// </summary>
    public RectTransform AddRect(string name, Transform? parent = null) =>
        new GameObject(World, name, parent ?? Canvas.Transform).AddComponent<RectTransform>();

    public Image AddImage(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var image = new GameObject(World, name, parent ?? Canvas.Transform).AddComponent<Image>();
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>A centred-anchor button whose clicks are counted in <paramref name="clicks"/>.</summary>
    public Button AddButton(string name, Vector2 position, Vector2 size, ClickCounter clicks, Transform? parent = null)
    {
        var button = AddImage(name, position, size, parent).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(clicks.Count);
        return button;
    }

    public void Frame() => World.Step(1f / 60f);

    public void Tap(Vector2 at)
    {
        Pointer.Tap(at);
        Frame();
    }

    /// <summary>
    /// The widget must have a RectTransform on its own object. The centre is found at the time of
    /// the call, so a widget that has moved is tapped where it now is.
    /// </summary>
    public void Tap(Component widget) => Tap(UiQuery.ScreenCenterOf(widget.GameObject.GetComponent<RectTransform>()!));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over a frame, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        // Press, move and release get a frame each, so the event system meets them as separate
        // steps of one gesture.
        Pointer.Press(from);
        Frame();
        Pointer.MoveTo(to);
        Frame();
        Pointer.Release();
        Frame();
    }
}
