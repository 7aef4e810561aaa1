namespace MonsterMarch.Engine;

/// <summary>
/// Which layers can touch which in the pair finding: every pair of layers touches until the game says
/// otherwise. Scene queries (ray casts, overlap tests) go by their own masks and ignore it.
/// </summary>
public sealed class LayerCollisionMatrix
{
    private const int LayerCount = 32;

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

    /// <summary>Layers are 0..31, as a game object's layer is.</summary>
    public bool Touches(int layerA, int layerB) => (_touches[layerA] & Layers.MaskOf(layerB)) != 0;

    /// <summary>The layers <paramref name="layer"/> touches, as a mask.</summary>
    internal int TouchMask(int layer) => _touches[layer];
}
