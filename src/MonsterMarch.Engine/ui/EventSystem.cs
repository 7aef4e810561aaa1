using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Turns the pointer into UI events, top-down. A press goes to the topmost raycast target under it
/// (the canvas with the highest sort order first, inside a canvas the graphic drawn last first), and
/// the hit object and its ancestors supply the nearest handler of each kind. A tap on a widget never
/// reaches what lies under it; gameplay input checks <see cref="IsPointerOverUI"/> to skip such presses.
/// The canvases are laid out only in the frames that need their rects (a press going down, a press on
/// the UI held or let go, the gamepad in use); otherwise the hover is hit-tested when first asked for.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far (in reference pixels) a press may move and still count as a tap.</summary>
    public const float DragThreshold = 10f;

    private static readonly Action<IPointerDownHandler, PointerEventData> SendDown = static (h, p) => h.OnPointerDown(p);
    private static readonly Action<IPointerUpHandler, PointerEventData> SendUp = static (h, p) => h.OnPointerUp(p);
    private static readonly Action<IPointerClickHandler, PointerEventData> SendClick = static (h, p) => h.OnPointerClick(p);
    private static readonly Action<IBeginDragHandler, PointerEventData> SendBeginDrag = static (h, p) => h.OnBeginDrag(p);
    private static readonly Action<IDragHandler, PointerEventData> SendDrag = static (h, p) => h.OnDrag(p);
    private static readonly Action<IEndDragHandler, PointerEventData> SendEndDrag = static (h, p) => h.OnEndDrag(p);

    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    private readonly World _world;
    private readonly List<Canvas> _canvases = new(8);
    private readonly List<GamepadShortcut> _answering = new(16);
    private readonly PointerEventData _pointer = new();
    private Graphic? _hovered;
    private bool _hoverStale;
    private Vector2 _hoverPoint;
    private bool _pressing;
    private bool _pressOnUi;
    private float _pressScale = 1f;
    private IPointerUpHandler? _upHandler;
    private IPointerClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;

    internal EventSystem(World world) => _world = world;

    /// <summary>
    /// While pressed (and in the frame of the release): whether the press began on a UI graphic.
    /// Otherwise: whether the pointer hovers over one.
    /// </summary>
    public bool IsPointerOverUI => _pressOnUi || (!_pressing && Hovered != null);

    /// <summary>The object whose graphic the current press hit; kept through the frame of the release.</summary>
    public GameObject? PressedObject { get; private set; }

    /// <summary>True once a press on the UI moved beyond <see cref="DragThreshold"/>; it then no longer clicks.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// The shortcuts a pad press would reach in this frame, while the gamepad is in use; empty otherwise.
    /// </summary>
    public IReadOnlyList<GamepadShortcut> AnsweringShortcuts => _answering;

    /// <summary>A button or toggle is tapped (or a key stands for it), just before it does what the tap does.</summary>
    public event Action<PressableWidget>? WidgetTapped;

    internal void ReportTap(PressableWidget widget) => WidgetTapped?.Invoke(widget);

    /// <summary>The graphic under the pointer; in a frame that laid nothing out, hit-tested on this frame's pass when first asked for.</summary>
    private Graphic? Hovered
    {
        get
        {
            if (_hoverStale)
            {
                _hoverStale = false;
                LayOutCanvases(again: false);
                _hovered = HitTest(_hoverPoint);
            }
            return _hovered;
        }
    }

    /// <summary>Runs at the start of every frame, right after input is captured; the gamepad's cursor writes the pointer here.</summary>
    internal void Process(InputState input)
    {
        // PERF: the canvas list and the pointer data are reused; nothing here allocates per frame.
        // Headless nobody draws: a frame without a press on the UI or the pad leaves the layout to whoever
        // reads it. A press held off the UI (steering) reaches no widget. The cursor writes a press only
        // while the pad is in use, so this is known before it runs.
        bool needsRects = input.PointerWentDown || (_pressing && _pressOnUi) || input.GamepadInUse;
        _hoverStale = !needsRects;
        if (needsRects) LayOutCanvases(again: true);
        else _hoverPoint = input.PointerPosition;

        FindAnsweringShortcuts(input);
        // A dialog's A button comes before the cursor: the cursor presses only where no A shortcut answers.
        _world.GamepadCursor.Apply(input, _world.Time.UnscaledDeltaTime, AnswersA());
        PressShortcuts(input);

        var position = input.PointerPosition;
        if (needsRects) _hovered = HitTest(position);
        if (!_pressing)
        {
            _pressOnUi = false;
            PressedObject = null;
        }
        if (input.PointerWentDown) BeginPress(position);
        if (!_pressing) return;
        Move(position);
        if (!input.PointerHeld) EndPress();
    }

    /// <summary>
    /// Every canvas in draw order, laid out: <paramref name="again"/> for the rects as they stand now, else
    /// only those not laid out in this frame yet.
    /// </summary>
    private void LayOutCanvases(bool again)
    {
        Canvas.CollectSorted(_world, _canvases);
        for (int i = 0; i < _canvases.Count; i++)
        {
            try
            {
                if (again) _canvases[i].UpdateLayout();
                else _canvases[i].EnsureFramePass();
            }
            catch (Exception e)
            {
                Log.Exception(e, _canvases[i].ToString());
            }
        }
    }

    private void FindAnsweringShortcuts(InputState input)
    {
        _answering.Clear();
        if (!input.GamepadInUse) return;
        var shortcuts = _world.Set<GamepadShortcut>();
        for (int i = 0; i < shortcuts.Count; i++)
            if (Reaches(shortcuts[i])) _answering.Add(shortcuts[i]);
    }

    private bool AnswersA()
    {
        for (int i = 0; i < _answering.Count; i++)
            if (_answering[i].Button == PadButton.A && _answering[i].TapsOnPress) return true;
        return false;
    }

    /// <summary>A tap on the widget's centre would land on it, and it can be used.</summary>
    private bool Reaches(GamepadShortcut shortcut)
    {
        if (FindHandler<PressableWidget>(shortcut.GameObject) is { IsInteractableInHierarchy: false }) return false;
        var hit = HitTest(shortcut.RectTransform.ScreenRect.Center);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == shortcut.Transform) return true;
        return false;
    }

    /// <summary>Each pad button pressed taps the first widget answering to it, as a quick press and release on it.</summary>
    private void PressShortcuts(InputState input)
    {
        if (_pressing) return;
        for (int b = 0; b < PadButtons.Length; b++)
        {
            if (!input.PadWentDown(PadButtons[b])) continue;
            for (int i = 0; i < _answering.Count; i++)
            {
                if (_answering[i].Button != PadButtons[b] || !_answering[i].TapsOnPress) continue;
                TapAt(_answering[i].RectTransform.ScreenRect.Center);
                break;
            }
        }
    }

    private void TapAt(Vector2 position)
    {
        _hovered = HitTest(position);
        BeginPress(position);
        EndPress();
        _pressOnUi = false;
        PressedObject = null;
    }

    private Graphic? HitTest(Vector2 point)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = _canvases[i].HitTest(point);
            if (hit != null) return hit;
        }
        return null;
    }

    private void BeginPress(Vector2 position)
    {
        if (_pressing) EndPress();
        _pressing = true;
        IsDragging = false;
        _pointer.Position = position;
        _pointer.PressPosition = position;
        _pointer.Delta = Vector2.Zero;

        var hit = _hovered?.GameObject;
        PressedObject = hit;
        _pressOnUi = hit != null;
        _pressScale = MathF.Max(_hovered?.RectTransform.Canvas?.ScaleFactor ?? 1f, 1e-6f);
        _upHandler = FindHandler<IPointerUpHandler>(hit);
        _clickHandler = FindHandler<IPointerClickHandler>(hit);
        _dragHandler = FindHandler<IDragHandler>(hit);
        Send(FindHandler<IPointerDownHandler>(hit), SendDown);
    }

    private void Move(Vector2 position)
    {
        var last = _pointer.Position;
        _pointer.Position = position;
        if (PressedObject == null) return;
        if (!IsDragging)
        {
            if (Vector2.Distance(position, _pointer.PressPosition) <= DragThreshold * _pressScale) return;
            IsDragging = true;
            _pointer.Delta = position - _pointer.PressPosition;
            Send(_dragHandler as IBeginDragHandler, SendBeginDrag);
            Send(_dragHandler, SendDrag);
        }
        else if (position != last)
        {
            _pointer.Delta = position - last;
            Send(_dragHandler, SendDrag);
        }
    }

    private void EndPress()
    {
        _pressing = false;
        Send(_upHandler, SendUp);
        if (IsDragging) Send(_dragHandler as IEndDragHandler, SendEndDrag);
        else if (_clickHandler != null && ReferenceEquals(FindHandler<IPointerClickHandler>(_hovered?.GameObject), _clickHandler))
            Send(_clickHandler, SendClick);
        IsDragging = false;
        _upHandler = null;
        _clickHandler = null;
        _dragHandler = null;
    }

    private void Send<T>(T? handler, Action<T, PointerEventData> call) where T : class
    {
        if (handler == null || !IsLive(handler)) return;
        try
        {
            call(handler, _pointer);
        }
        catch (Exception e)
        {
            Log.Exception(e, handler.ToString());
        }
    }

    /// <summary>The nearest live handler on the object or above it.</summary>
    private static T? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T handler && IsLive(handler)) return handler;
        }
        return null;
    }

    private static bool IsLive(object handler) => handler switch
    {
        Behaviour b => b.IsActiveAndEnabled,
        Component c => !c.IsDestroyed && c.GameObject.ActiveInHierarchy,
        _ => true,
    };
}
