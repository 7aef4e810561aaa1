namespace MonsterMarch.Engine;

/// <summary>The names of the 32 layers, the engine's own and those a game adds, and masks built from names.</summary>
public sealed class LayerNames
{
    private const int LayerCount = 32;

    private readonly string[] _names = new string[LayerCount];

    /// <summary>The engine's layers plus <paramref name="gameLayers"/>; a layer is named once.</summary>
    public LayerNames(params ReadOnlySpan<(int Layer, string Name)> gameLayers)
    {
        Array.Fill(_names, "");
        _names[Layers.Default] = "Default";
        _names[Layers.IgnoreRaycast] = "Ignore Raycast";
        _names[Layers.UI] = "UI";
        foreach (var (layer, name) in gameLayers)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)LayerCount, nameof(gameLayers));
            ArgumentException.ThrowIfNullOrEmpty(name, nameof(gameLayers));
            if (_names[layer].Length > 0) throw new ArgumentException($"layer {layer} is already '{_names[layer]}', so it cannot be '{name}'", nameof(gameLayers));
            _names[layer] = name;
        }
    }

    /// <summary>The layer with that name, or -1.</summary>
    public int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(_names, name);

    /// <summary>A mask of the named layers; unknown names are ignored.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= Layers.MaskOf(layer);
        }
        return mask;
    }
}
