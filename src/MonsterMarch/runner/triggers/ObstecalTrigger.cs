using Core.Events;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// A gate, a local battle zone or a hitting obstacle on the track, reporting on the bus what the squad
/// ran into. A gate counts only the first of its two windows passed; a local battle fires once; the
/// hitting kinds stay armed and hit every soldier that runs into them, once each.
/// </summary>
public class ObstecalTrigger : Behaviour
{
    public const string PlayerString = "Player";

    private TypeObstecal _typeObstecal;
    private ParticleEffect? _particleSystem;
    private List<Transform> _transformsLocaPositionTarget = new();
    private WindowObstecal? _windowsRight;
    private WindowObstecal? _windowsLeft;
    private int _count;
    private ArithmeticSign _arithmeticSign;
    private bool _isActiv;
    private Collider? _collider;

    public TypeObstecal ObstecalT => _typeObstecal;
    public int Count => _count;
    public ArithmeticSign Arithmetic => _arithmeticSign;
    public IReadOnlyList<Transform> TransformLocalPositionTarget => _transformsLocaPositionTarget;
    public WindowObstecal? LeftWindow => _windowsLeft;
    public WindowObstecal? RightWindow => _windowsRight;

    /// <summary>The obstacle's settings, given before it first becomes active.</summary>
    public void Configure(TypeObstecal type, ParticleEffect? hitEffect = null)
    {
        _typeObstecal = type;
        _particleSystem = hitEffect;
    }

    /// <summary>The points a local battle sends soldiers to.</summary>
    public void SetLocalBattleTargets(List<Transform> targets) => _transformsLocaPositionTarget = targets;

    /// <summary>The two windows of a gate.</summary>
    public void SetWindows(WindowObstecal? left, WindowObstecal? right)
    {
        _windowsLeft = left;
        _windowsRight = right;
    }

    protected override void Awake()
    {
        _collider = GetComponent<Collider>();
        if (_windowsLeft != null) _windowsLeft.InvocCallbackTriggerInvent += OnWindowsObstecalHandler;
        if (_windowsRight != null) _windowsRight.InvocCallbackTriggerInvent += OnWindowsObstecalHandler;
    }

    protected override void OnDestroy()
    {
        if (_windowsLeft != null) _windowsLeft.InvocCallbackTriggerInvent -= OnWindowsObstecalHandler;
        if (_windowsRight != null) _windowsRight.InvocCallbackTriggerInvent -= OnWindowsObstecalHandler;
    }

    public void OnWindowsObstecalHandler(ArithmeticSign sign, int count)
    {
        if (_isActiv) return;
        _isActiv = true;
        _count = count;
        _arithmeticSign = sign;
        Log.Warning($"Snak =  {sign}  || count  == {count}");
        EventAggregator.Post(this, new ObstecalTriggerEvent { ObstecalColider = this });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerString)) return;
        switch (_typeObstecal)
        {
            case TypeObstecal.LocalBattel:
                if (_collider != null) _collider.Enabled = false;
                EventAggregator.Post(this, new ObstecalTriggerEvent { ObstecalColider = this });
                break;
            case TypeObstecal.Saw or TypeObstecal.Rotater or TypeObstecal.Slacbaum or TypeObstecal.Ship or TypeObstecal.Stop:
                Hit(other);
                break;
        }
        Log.Info($"TypeObstecal == [{_typeObstecal}] is Activ ");
    }

    private void Hit(Collider other)
    {
        var soldier = other.GetComponent<SolderController>();
        if (soldier == null) return;
        other.Enabled = false;
        if (_typeObstecal == TypeObstecal.Stop) Log.Info($"Stop hit {other.GameObject.Name}");
        EventAggregator.Post(this, new ObstecalTriggerEvent { ObstecalColider = this, CurentSolder = soldier });
        if (_particleSystem == null) return;
        _particleSystem.Transform.Position = soldier.Transform.Position;
        _particleSystem.Play();
    }
}
