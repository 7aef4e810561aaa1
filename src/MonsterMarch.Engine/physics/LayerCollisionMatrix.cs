namespace MonsterMarch.Engine;

/// <summary>
/// Which layers can touch which in the pair finding: every pair of layers touches until the game says
/// otherwise. Scene queries (ray casts, overlap tests) go by their own masks and ignore it.
/// </summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private readonly int[] _touches = new int[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(_touches, Layers.AllMask);

    /// <summary>Stops (or with false, restores) overlaps between colliders of the two layers, either way round.</summary>
    public void Ignore(int layerA, int layerB, bool ignore = true)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layerA, (uint)LayerCount, nameof(layerA));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layerB, (uint)LayerCount, nameof(layerB));
        if (ignore)
        {
            _touches[layerA] &= ~Layers.MaskOf(layerB);
            _touches[layerB] &= ~Layers.MaskOf(layerA);
        }
        else
        {
            _touches[layerA] |= Layers.MaskOf(layerB);
            _touches[layerB] |= Layers.MaskOf(layerA);
        }
    }

    /// <summary>Colliders of the layer form no pairs at all: they are there to be aimed at by scene queries only.</summary>
    public void IgnoreAll(int layer)
    {
        for (int other = 0; other < LayerCount; other++) Ignore(layer, other);
    }

    /// <summary>Layers are 0..31, as a game object's layer is.</summary>
    public bool Touches(int layerA, int layerB) => (_touches[layerA] & Layers.MaskOf(layerB)) != 0;

    /// <summary>The layers <paramref name="layer"/> touches, as a mask.</summary>
    internal int TouchMask(int layer) => _touches[layer];
}
