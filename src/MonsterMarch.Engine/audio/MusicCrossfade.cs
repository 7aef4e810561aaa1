namespace MonsterMarch.Engine;

/// <summary>
/// Which music plays and how loud, while one loop hands over to another: the new one rises as the old
/// one falls, on equal-power curves so the sum does not dip in the middle. A third loop asked for
/// during a fade cuts the older one off and fades from the one that was rising.
/// </summary>
public sealed class MusicCrossfade
{
    private float _seconds;
    private float _elapsed;

    public MusicId? Current { get; private set; }
    public float CurrentVolume { get; private set; }

    /// <summary>The loop fading out; none once the fade is over.</summary>
    public MusicId? Previous { get; private set; }
    public float PreviousVolume { get; private set; }

    public float Progress => _seconds <= 0f ? 1f : Math.Min(1f, _elapsed / _seconds);

    /// <summary>The current loop's level now, its own volume included.</summary>
    public float CurrentGain => CurrentVolume * MathF.Sin(Progress * MathF.PI / 2f);

    /// <summary>The fading loop's level now.</summary>
    public float PreviousGain => Previous == null ? 0f : PreviousVolume * MathF.Cos(Progress * MathF.PI / 2f);

    /// <summary>
    /// Starts <paramref name="id"/>; true when the streams change. The one playing already only takes
    /// the new volume.
    /// </summary>
    public bool Start(MusicId id, float volume, float fadeSeconds)
    {
        if (Current == id)
        {
            CurrentVolume = volume;
            return false;
        }
        Previous = Current;
        PreviousVolume = Previous == null ? 0f : CurrentGain;
        Current = id;
        CurrentVolume = volume;
        _seconds = Math.Max(0f, fadeSeconds);
        _elapsed = 0f;
        if (_seconds == 0f) Previous = null;
        return true;
    }

    /// <summary>Moves the fade on; returns the loop that has just faded out, for the device to stop.</summary>
    public MusicId? Advance(float seconds)
    {
        _elapsed += seconds;
        if (Previous == null || Progress < 1f) return null;
        var done = Previous;
        Previous = null;
        return done;
    }

    public void Stop()
    {
        Current = null;
        Previous = null;
    }
}
