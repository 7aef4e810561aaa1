namespace MonsterMarch.Autoplay;

/// <summary>A gate across the track: where it stands and the windows whose labels could be read.</summary>
internal sealed class GateSight
{
    private readonly List<WindowSight> _windows = new(2);

    public GateSight(float z) => Z = z;

    public float Z { get; }
    public IReadOnlyList<WindowSight> Windows => _windows;

    public void Add(WindowSight window) => _windows.Add(window);

    /// <summary>
    /// The squad's size after the gate if its shapes span <paramref name="minX"/> to <paramref name="maxX"/>:
    /// well inside one window that window counts; near or across the post either may count first, so the
    /// worse one is expected.
    /// </summary>
    public int Outcome(float minX, float maxX, int count)
    {
        const float margin = 0.1f;
        int worst = int.MaxValue;
        for (int i = 0; i < _windows.Count; i++)
        {
            var window = _windows[i];
            if (window.Contains(minX, maxX, margin)) return window.Offer.Apply(count);
            if (window.Overlaps(minX - margin, maxX + margin)) worst = Math.Min(worst, window.Offer.Apply(count));
        }
        return worst == int.MaxValue ? count : worst;
    }

    /// <summary>The best size any window offers.</summary>
    public int Best(int count)
    {
        if (_windows.Count == 0) return count;
        int best = int.MinValue;
        for (int i = 0; i < _windows.Count; i++) best = Math.Max(best, _windows[i].Offer.Apply(count));
        return best;
    }
}
