namespace MonsterMarch.Engine;

/// <summary>
/// The game's one source of randomness. Seeded, so a run can be replayed; not thread-safe, game thread only.
/// </summary>
public sealed class GameRandom
{
    // Value draws from 2^24 + 1 evenly spaced floats so both 0 and 1 can come up.
    private const int ValueSteps = 1 << 24;

    // The one place that makes a System.Random; all other chance draws from a GameRandom.
#pragma warning disable RS0030
    private static GameRandom _shared = new(Random.Shared.Next());

    private readonly Random _random;

    public GameRandom(int seed) => _random = new Random(seed);
#pragma warning restore RS0030

    public static GameRandom Shared => Volatile.Read(ref _shared);

    public static void SetShared(int seed) => Volatile.Write(ref _shared, new GameRandom(seed));

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => _random.Next(0, ValueSteps + 1) * (1f / ValueSteps);

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        float value = minInclusive + (maxInclusive - minInclusive) * Value;
        // Rounding in the sum can step one ulp past the bounds.
        return Math.Clamp(value, Math.Min(minInclusive, maxInclusive), Math.Max(minInclusive, maxInclusive));
    }

    /// <summary>True with probability p: never for p &lt;= 0, always for p &gt;= 1.</summary>
    public bool Chance(float p) => _random.NextDouble() < p;

    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0) throw new ArgumentException("cannot pick from an empty list", nameof(items));
        return items[_random.Next(items.Count)];
    }

    public void Shuffle<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = _random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
