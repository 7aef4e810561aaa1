namespace MonsterMarch.Engine;

/// <summary>Clock of one world: scaled and unscaled time, the fixed step, the frame count.</summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>A stalled frame (a debugger break, a slow disk) counts as at most this long.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private float _timeScale = 1f;
    private float _deltaTime;

    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }

    /// <summary>True while fixed-step callbacks run; <see cref="DeltaTime"/> is then the fixed step.</summary>
    public bool InFixedStep { get; private set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    /// <summary>While held, scaled time stands still whatever <see cref="TimeScale"/> says.</summary>
    public ModalHold Hold { get; } = new();

    /// <summary>The speed gameplay asks for; a held world runs at <see cref="EffectiveTimeScale"/> = 0 and resumes at this one.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    public float EffectiveTimeScale => Hold.IsHeld ? 0f : _timeScale;

    internal void BeginFrame(float frameSeconds)
    {
        var unscaled = Math.Clamp(frameSeconds, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        UnscaledTime += unscaled;
        _deltaTime = unscaled * EffectiveTimeScale;
        Time += _deltaTime;
    }

    internal void BeginFixedStep() => InFixedStep = true;

    internal void EndFixedStep()
    {
        InFixedStep = false;
        FixedStepCount++;
    }
}
