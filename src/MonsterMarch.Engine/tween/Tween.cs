namespace MonsterMarch.Engine;

/// <summary>
/// One running animation. It starts on the next tween update after it was made, takes its start
/// value at that moment, and is killed once it completes or its target is destroyed. Settings are
/// chained through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    // Float frame times summed over a second can land a hair short of it; the last frame still ends the tween.
    private const double EndTolerance = 1e-5;

    // Seconds since the tween started, delay included. Double so endless loops keep their precision.
    private double _position;
    private float _loopProgress;
    private bool _paused;

    // Bumped by every jump in time, so a pass can tell that a callback moved the tween under it.
    private int _jumps;

    private protected Tween(float duration) => Duration = duration > 0f ? duration : 0f;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>How many times the tween plays; -1 plays forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public float Delay { get; internal set; }
    public bool IsUnscaled { get; internal set; }

    /// <summary>The object the tween animates; a destroyed one kills the tween silently.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once killed, which a completed tween outside a sequence is.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    /// <summary>Seconds played of the current loop.</summary>
    public float Elapsed => _loopProgress * Duration;

    /// <summary>Progress of the current loop in [0, 1].</summary>
    public float ElapsedPercentage => _loopProgress;

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    /// <summary>The sequence that drives this tween, or null when the manager does.</summary>
    internal Sequence? Parent { get; set; }

    internal bool HasStarted { get; private set; }
    internal double Position => _position;
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Loops * Duration;

    internal bool IsTargetGone => Target switch
    {
        Component c => c.IsDestroyed || c.GameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end (for endless
    /// loops, the end of the current loop) and fires OnComplete; OnKill fires either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete) FinishNow();
        Terminate(notify: true);
    }

    /// <summary>Jumps to the end and fires OnComplete; outside a sequence that also kills it.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        FinishNow();
        if (Parent == null && IsActive && IsComplete) Terminate(notify: true);
    }

    public void Pause()
    {
        if (IsActive && !WarnIfNested(nameof(Pause))) _paused = true;
    }

    public void Play()
    {
        if (IsActive && !WarnIfNested(nameof(Play))) _paused = false;
    }

    /// <summary>Goes back to the start value, delay included, and plays again. A killed tween stays dead.</summary>
    public void Restart()
    {
        if (!IsActive || WarnIfNested(nameof(Restart))) return;
        _paused = false;
        if (HasStarted)
        {
            SeekBack(0d);
        }
        else
        {
            _position = 0d;
        }
    }

    public override string ToString() => Target == null ? GetType().Name : $"{GetType().Name} on {Target}";

    /// <summary>Takes the start value; called once, when the tween first plays.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at an eased progress; <paramref name="increments"/> counts finished incremental loops.</summary>
    private protected abstract void Apply(float eased, int increments);

    private protected virtual void OnTerminated(bool notify) { }

    /// <summary>One frame of the manager.</summary>
    internal void Advance(float deltaTime)
    {
        if (IsTargetGone)
        {
            Terminate(notify: false);
            return;
        }
        if (_paused || deltaTime <= 0f) return;
        PlayTo(_position + deltaTime);
    }

    /// <summary>Plays forward to <paramref name="position"/>, firing callbacks on the way.</summary>
    internal void PlayTo(double position)
    {
        if (!HasStarted)
        {
            if (position < Delay)
            {
                _position = position;
                return;
            }
            HasStarted = true;
            Begin();
            Fire(StartCallback);
            if (!IsActive || IsComplete) return;
        }

        int jumps = _jumps;
        int fromLoop = Locate(_position).Loop;
        _position = position;
        var (loop, progress, done) = Locate(position);
        for (int k = fromLoop; k < loop; k++)
        {
            Render(k, 1f);
            Fire(StepCompleteCallback);
            if (!IsActive || _jumps != jumps) return;
            if (LoopType != LoopType.Yoyo) Render(k + 1, 0f);
        }
        Render(loop, progress);
        Fire(UpdateCallback);
        if (!done || !IsActive || _jumps != jumps) return;

        IsComplete = true;
        Fire(StepCompleteCallback);
        if (!IsActive || _jumps != jumps) return;
        Fire(CompleteCallback);
        if (Parent == null && IsActive && _jumps == jumps) Terminate(notify: true);
    }

    /// <summary>Moves back to <paramref name="position"/> without callbacks, as a sequence rewinds.</summary>
    internal void SeekBack(double position)
    {
        _jumps++;
        _position = position;
        IsComplete = false;
        if (position <= Delay)
        {
            Render(0, 0f);
            return;
        }
        var (loop, progress, _) = Locate(position);
        Render(loop, progress);
    }

    internal void Terminate(bool notify)
    {
        if (!IsActive) return;
        IsActive = false;
        OnTerminated(notify);
        if (notify) Fire(KillCallback);
    }

    internal virtual int KillTargeted(object target, bool complete)
    {
        if (!IsActive || !Equals(Target, target)) return 0;
        Kill(complete);
        return 1;
    }

    internal virtual bool IsTweening(object target) => IsActive && Equals(Target, target);

    private protected void Fire(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, ToString());
        }
    }

    private void FinishNow()
    {
        _jumps++;
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            Fire(StartCallback);
            if (!IsActive || IsComplete) return;
        }
        int loop = Loops < 0 ? Locate(_position).Loop : Loops - 1;
        _position = Delay + (loop + 1d) * Duration;
        Render(loop, 1f);
        IsComplete = true;
        Fire(CompleteCallback);
    }

    private void Render(int loop, float progress)
    {
        _loopProgress = progress;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        Apply(Eases.Evaluate(Ease, progress), LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Which loop a position falls in, how far into it, and whether the tween is over.</summary>
    private (int Loop, float Progress, bool Done) Locate(double position)
    {
        double played = position - Delay;
        if (played < 0d) return (0, 0f, false);
        int last = Loops < 0 ? 0 : Loops - 1;
        if (Duration <= 0f) return (last, 1f, true);
        if (Loops >= 0 && played >= (double)Loops * Duration - EndTolerance) return (last, 1f, true);
        double cycles = played / Duration;
        int loop = (int)cycles;
        return (loop, (float)(cycles - loop), false);
    }

    private bool WarnIfNested(string action)
    {
        if (Parent == null) return false;
        Log.Warning($"{action} on {this} does nothing: its sequence drives it");
        return true;
    }
}
