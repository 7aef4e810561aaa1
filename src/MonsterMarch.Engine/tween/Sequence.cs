namespace MonsterMarch.Engine;

/// <summary>
/// A timeline of tweens, built before its first frame. The sequence drives its children: each one
/// starts when the timeline reaches it, taking its start value then, and rewinds when the timeline
/// loops back. Its own ease is linear unless set, so the children keep their timing.
/// </summary>
public sealed class Sequence : Tween
{
    // Kept sorted by start time: forward passes finish earlier children before later ones begin.
    private readonly List<float> _starts = new(8);
    private readonly List<Tween> _children = new(8);
    private float _lastStart;
    private float _time;

    internal Sequence() : base(0f) => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(float at, Tween tween) => Place(MathF.Max(at, 0f), tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        if (seconds > 0f) Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(callback));

    public Sequence InsertCallback(float at, Action callback) => Insert(at, new CallbackTween(callback));

    private protected override void Begin() => _time = 0f;

    private protected override void Apply(float eased, int increments)
    {
        float from = _time;
        _time = Duration * Math.Clamp(eased, 0f, 1f);
        if (_time >= from) PlayChildrenTo(_time);
        else RewindChildrenTo(_time);
    }

    private protected override void OnTerminated(bool notify)
    {
        for (int i = 0; i < _children.Count; i++) _children[i].Terminate(notify);
    }

    internal override int KillTargeted(object target, bool complete)
    {
        int killed = base.KillTargeted(target, complete);
        if (killed > 0 || !IsActive) return killed;
        for (int i = 0; i < _children.Count; i++) killed += _children[i].KillTargeted(target, complete);
        return killed;
    }

    internal override bool IsTweening(object target)
    {
        if (base.IsTweening(target)) return true;
        if (!IsActive) return false;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].IsTweening(target)) return true;
        return false;
    }

    private void PlayChildrenTo(float time)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            float start = _starts[i];
            if (time < start) break;
            var child = _children[i];
            if (!child.IsActive || child.IsComplete) continue;
            if (child.IsTargetGone)
            {
                child.Terminate(notify: false);
                continue;
            }
            child.PlayTo(Math.Min(time - start, child.FullDuration));
            if (!IsActive) return;
        }
    }

    private void RewindChildrenTo(float time)
    {
        // Latest first, so where children overlap the earliest one's start value is what remains.
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            if (!child.IsActive || !child.HasStarted) continue;
            double local = time - _starts[i];
            double full = child.FullDuration;
            double at = Math.Clamp(local, 0d, full);
            // A finished child at its very start still rewinds, so a callback there fires again next loop.
            bool moves = child.IsComplete ? local < full || local <= 0d : at < child.Position;
            if (!moves) continue;
            if (child.IsTargetGone)
            {
                child.Terminate(notify: false);
                continue;
            }
            child.SeekBack(at);
        }
    }

    private Sequence Place(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        if (tween.Parent != null || tween.HasStarted || !tween.IsActive)
            throw new ArgumentException($"{tween} is already playing; a tween joins a sequence before it starts", nameof(tween));
        if (tween.Loops < 0)
            throw new ArgumentException($"{tween} loops forever, so the sequence could never end", nameof(tween));
        for (Tween? outer = this; outer != null; outer = outer.Parent)
            if (outer == tween) throw new ArgumentException("A sequence cannot contain itself", nameof(tween));

        int index = _starts.Count;
        while (index > 0 && _starts[index - 1] > at) index--;
        _starts.Insert(index, at);
        _children.Insert(index, tween);
        tween.Parent = this;
        _lastStart = at;
        Duration = MathF.Max(Duration, at + (float)tween.FullDuration);
        return this;
    }

    private void EnsureBuilding()
    {
        if (HasStarted) throw new InvalidOperationException($"{this} is already playing; a sequence is built before its first frame");
    }
}
