namespace MonsterMarch.Engine;

/// <summary>
/// Runs the tweens of one world once per frame, after the routines. Tweens made during a pass start
/// on the next one; killed tweens leave the list after the pass.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _running = new(256);
    private readonly List<Tween> _added = new(64);

    /// <summary>Tweens and sequences made so far.</summary>
    internal long Made { get; private set; }

    /// <summary>A new, empty sequence; fill it before the next frame.</summary>
    public Sequence Sequence() => Track(new Sequence());

    /// <summary>Kills every tween on <paramref name="target"/>, inside sequences too. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Counts are fixed first: completing tweens may start new ones, which are not ours to kill.
        int running = _running.Count;
        int added = _added.Count;
        int killed = 0;
        for (int i = 0; i < running; i++) killed += KillTopLevel(_running[i], target, complete);
        for (int i = 0; i < added; i++) killed += KillTopLevel(_added[i], target, complete);
        return killed;
    }

    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return AnyTweening(_running, target) || AnyTweening(_added, target);
    }

    internal T Track<T>(T tween) where T : Tween
    {
        Made++;
        _added.Add(tween);
        return tween;
    }

    internal void Update(float scaledDeltaTime, float unscaledDeltaTime)
    {
        _running.AddRange(_added);
        _added.Clear();
        // PERF: indexed pass over a pre-sized list; tweens made by callbacks wait in _added.
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (!tween.IsActive || tween.Parent != null) continue;
            try
            {
                tween.Advance(tween.IsUnscaled ? unscaledDeltaTime : scaledDeltaTime);
            }
            catch (Exception e)
            {
                // A throwing getter or setter would throw every frame; the tween goes instead.
                Log.Exception(e, tween.ToString());
                tween.Terminate(notify: true);
            }
        }
        Compact();
    }

    private static int KillTopLevel(Tween tween, object target, bool complete) =>
        tween.Parent == null ? tween.KillTargeted(target, complete) : 0;

    private static bool AnyTweening(List<Tween> tweens, object target)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].Parent == null && tweens[i].IsTweening(target)) return true;
        return false;
    }

    private void Compact()
    {
        int write = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (!tween.IsActive || tween.Parent != null) continue;
            // PERF: most frames lose no tween, and an unchanged list is not rewritten.
            if (write != i) _running[write] = tween;
            write++;
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
