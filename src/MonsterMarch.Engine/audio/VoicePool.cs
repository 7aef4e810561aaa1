namespace MonsterMarch.Engine;

/// <summary>
/// The copies of one sound that may sound together. A play takes a free copy, else the oldest one;
/// while every copy has only just started, a further play is dropped: thirty hits in one frame would
/// only stack the same wave and push the mix past full scale.
/// </summary>
public sealed class VoicePool
{
    /// <summary>Plays closer together than this count as one burst.</summary>
    public const double BurstSeconds = 0.03;

    private readonly double[] _startedAt;
    private readonly double[] _endsAt;

    public VoicePool(int voices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(voices, 1);
        _startedAt = new double[voices];
        _endsAt = new double[voices];
        Array.Fill(_startedAt, double.NegativeInfinity);
        Array.Fill(_endsAt, double.NegativeInfinity);
    }

    public int Count => _startedAt.Length;

    /// <summary>The copy to play at <paramref name="now"/> for <paramref name="seconds"/>, or −1 to play none.</summary>
    public int Take(double now, double seconds)
    {
        int oldest = 0;
        for (int i = 0; i < _startedAt.Length; i++)
        {
            if (_endsAt[i] <= now) return Start(i, now, seconds);
            if (_startedAt[i] < _startedAt[oldest]) oldest = i;
        }
        return now - _startedAt[oldest] < BurstSeconds ? -1 : Start(oldest, now, seconds);
    }

    private int Start(int voice, double now, double seconds)
    {
        _startedAt[voice] = now;
        _endsAt[voice] = now + seconds;
        return voice;
    }
}
