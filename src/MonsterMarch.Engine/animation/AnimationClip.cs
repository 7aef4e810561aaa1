namespace MonsterMarch.Engine;

/// <summary>
/// A named stretch of animation time with events along it. The renderer turns the name and the time
/// into a pose; the animator only keeps the clock.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), "a clip lasts a positive time");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>The clip's events, earliest first.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal List<AnimationEvent> SortedEvents => _events;

    public AnimationClip AddEvent(float time, string functionName, string? stringParameter = null, int intParameter = 0) =>
        AddEvent(new AnimationEvent(time, functionName, stringParameter, intParameter));

    public AnimationClip AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!(e.Time >= 0f && e.Time <= Length)) throw new ArgumentOutOfRangeException(nameof(e), $"event '{e.FunctionName}' lies outside clip '{Name}'");
        // Events at the same time keep the order they were added in.
        int index = _events.Count;
        while (index > 0 && _events[index - 1].Time > e.Time) index--;
        _events.Insert(index, e);
        return this;
    }

    public override string ToString() => Name;
}
