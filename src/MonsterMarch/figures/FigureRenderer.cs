using MonsterMarch.Engine;

namespace Core.Figures;

/// <summary>
/// Draws a monster built from <see cref="Look"/>, standing on its object's origin and facing its
/// forward. The pose comes from <see cref="PoseOverride"/> when set, else from an
/// <see cref="MonsterMarch.Engine.Animator"/> on the same object by its state's name, else idle.
/// </summary>
public sealed class FigureRenderer : Behaviour
{
    /// <summary>A figure is this tall at scale 1 and look size 1.</summary>
    public const float NaturalHeight = 1f;

    private const float GoldenRatio = 0.618034f;
    private static int _created;

    private Animator? _animator;
    private FigurePose? _override;
    private float _overrideSince;
    private float _flashStart = float.NegativeInfinity;
    private float _flashLength = 1f;
    private string? _lastStateName;
    private FigurePose _lastStatePose;
    private string? _lastPreviousName;
    private FigurePose _lastPreviousPose;

    public Look Look { get; set; } = LookPresets.Blob;
    public bool Visible { get; set; } = true;
    public bool CastShadow { get; set; } = true;

    /// <summary>0..1 offset of the looping motions, spread over figures so a crowd does not move in step.</summary>
    public float Phase { get; set; }

    /// <summary>Forces a pose, whatever the animator says; null hands the pose back to the animator.</summary>
    public FigurePose? PoseOverride
    {
        get => _override;
        set
        {
            if (value == _override) return;
            _override = value;
            _overrideSince = Time.Time;
        }
    }

    /// <summary>The animator on this object, found on first use.</summary>
    public Animator? Animator => _animator ??= GetComponent<Animator>();

    public FigurePose Pose
    {
        get
        {
            if (_override is { } forced) return forced;
            var animator = Animator;
            return animator == null ? FigurePose.Idle : StatePose(animator.CurrentStateName);
        }
    }

    /// <summary>How far the white hit flash still shows, 1 right after <see cref="Flash"/> down to 0.</summary>
    public float FlashAmount => MathUtil.Clamp01(1f - (Time.Time - _flashStart) / _flashLength);

    /// <summary>The stance to draw this frame, crossfading while the animator blends two states.</summary>
    public FigureStance Stance
    {
        get
        {
            if (_override is { } forced) return FigureStanceSolver.Solve(forced, Time.Time - _overrideSince, Phase);
            var animator = Animator;
            if (animator == null) return FigureStanceSolver.Solve(FigurePose.Idle, Time.Time, Phase);
            var pose = animator.Pose;
            var current = StatePose(pose.StateName);
            var stance = FigureStanceSolver.Solve(current, Seconds(current, pose.StateTime, pose.LoopedTime), Phase);
            if (pose.PreviousStateName == null || pose.BlendWeight >= 1f) return stance;
            var previous = PreviousPose(pose.PreviousStateName);
            var from = FigureStanceSolver.Solve(previous, Seconds(previous, pose.StateTime, pose.PreviousLoopedTime), Phase);
            return FigureStance.Lerp(from, stance, pose.BlendWeight);
        }
    }

    /// <summary>Flashes the figure white for a moment, as when it takes a hit.</summary>
    public void Flash(float seconds = 0.15f)
    {
        _flashStart = Time.Time;
        _flashLength = MathF.Max(0.01f, seconds);
    }

    protected override void Awake()
    {
        Phase = _created++ * GoldenRatio % 1f;
    }

    protected override void OnEnable() => World.Set<FigureRenderer>().Add(this);

    protected override void OnDisable() => World.Set<FigureRenderer>().Remove(this);

    /// <summary>Strikes and shots follow their clip, so the blow lands where the clip's events are.</summary>
    private static float Seconds(FigurePose pose, float stateTime, float loopedTime) => pose switch
    {
        FigurePose.Attack => loopedTime * FigureStanceSolver.AttackPeriod,
        FigurePose.Shoot => loopedTime * FigureStanceSolver.ShootPeriod,
        _ => stateTime,
    };

    // PERF: state names are the controller's own strings, so a reference check skips the word search.
    private FigurePose StatePose(string name)
    {
        if (!ReferenceEquals(name, _lastStateName))
        {
            _lastStateName = name;
            _lastStatePose = FigurePoseNames.Resolve(name);
        }
        return _lastStatePose;
    }

    private FigurePose PreviousPose(string name)
    {
        if (!ReferenceEquals(name, _lastPreviousName))
        {
            _lastPreviousName = name;
            _lastPreviousPose = FigurePoseNames.Resolve(name);
        }
        return _lastPreviousPose;
    }
}
