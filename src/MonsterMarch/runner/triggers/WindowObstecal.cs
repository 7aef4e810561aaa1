using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>One window of a gate: shows its sign and number, and reports them once when the squad passes through.</summary>
public sealed class WindowObstecal : Behaviour
{
    private const string _player = "Player";

    private int _number;
    private ArithmeticSign _arithmeticSign;
    private WorldLabel? _textMeshProUGUI;
    private Collider? _collider;
    private MeshRenderer? _meshRenderer;

    public ArithmeticSign Sign => _arithmeticSign;
    public int Number => _number;

    /// <summary>What the window's label shows.</summary>
    public string LabelText => _textMeshProUGUI?.Text ?? "";

    /// <summary>Raised with the window's sign and number when the squad passes through it.</summary>
    public event Action<ArithmeticSign, int>? InvocCallbackTriggerInvent;

    /// <summary>The window's settings, given before it first becomes active; its colour is the world palette's for its sign.</summary>
    public void Configure(ArithmeticSign sign, int number, WorldLabel label)
    {
        _arithmeticSign = sign;
        _number = number;
        _textMeshProUGUI = label;
    }

    protected override void Awake()
    {
        _collider = GetComponent<Collider>();
        _meshRenderer = GetComponent<MeshRenderer>();
        InitalizationUviwe();
    }

    public void InitalizationUviwe()
    {
        if (_arithmeticSign == ArithmeticSign.Empri) return;
        if (_textMeshProUGUI != null) _textMeshProUGUI.Text = Label(_arithmeticSign, _number);
        ApplyPalette();
    }

    /// <summary>Colours the window as the world's palette colours its sign.</summary>
    public void ApplyPalette()
    {
        if (_meshRenderer != null && _arithmeticSign != ArithmeticSign.Empri)
            _meshRenderer.Color = GamePalette.WindowColour(GamePalette.Of(World), Adds(_arithmeticSign));
    }

    protected override void OnEnable()
    {
        World.Set<WindowObstecal>().Add(this);
        ApplyPalette();
    }

    protected override void OnDisable() => World.Set<WindowObstecal>().Remove(this);

    /// <summary>True for a sign that makes the squad larger: it is shown in the good window's colour and shape.</summary>
    public static bool Adds(ArithmeticSign sign) => sign is ArithmeticSign.Add or ArithmeticSign.Multiply;

    /// <summary>The window's label: the sign's character and the number, as "+5", "×2" or "÷2".</summary>
    public static string Label(ArithmeticSign sign, int number) => sign switch
    {
        ArithmeticSign.Add => "+",
        ArithmeticSign.Multiply => "×",
        ArithmeticSign.Subtract => "-",
        ArithmeticSign.Divide => "÷",
        _ => "",
    } + number;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(_player)) return;
        InvocCallbackTriggerInvent?.Invoke(_arithmeticSign, _number);
        if (_collider != null) _collider.Enabled = false;
    }
}
