/*
 * Checks lookup of layer numbers by name, and masks built from names, for two game layers beside
 * the engine's own. Names match by exact case, and an unknown one gives -1.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Core;

public class LayerNamesTests
{
    private static readonly LayerNames Names = new((8, "Floor"), (12, "Pickup"));

    [Theory]
    [InlineData("Floor", 8)]
    [InlineData("Pickup", 12)]
    [InlineData("Default", Layers.Default)]
    [InlineData("Ignore Raycast", Layers.IgnoreRaycast)]
    [InlineData("UI", Layers.UI)]
    [InlineData("floor", -1)]
    [InlineData("Wall", -1)]
    [InlineData("", -1)]
    public void A_name_finds_the_engine_layer_or_the_game_layer_it_was_given(string name, int layer)
    {
        Assert.Equal(layer, Names.NameToLayer(name));
    }

    [Fact]
    public void A_mask_holds_the_named_layers_and_skips_unknown_names()
    {
        // "Wall" must be skipped before any shift: in C#, 1 << -1 sets bit 31 instead of nothing.
        Assert.Equal(Layers.MaskOf(8) | Layers.MaskOf(Layers.UI), Names.GetMask("Floor", "Wall", "UI"));
        Assert.Equal(0, Names.GetMask());
    }

    /// <summary>
    /// The rows are a number the engine already names, one above the range, one below it, and an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData(Layers.UI, "Hud")]
    [InlineData(32, "Beyond")]
    [InlineData(-1, "Below")]
    [InlineData(9, "")]
    public void A_layer_already_named_out_of_range_or_given_no_name_is_refused(int layer, string name)
    {
        Assert.ThrowsAny<ArgumentException>(() => new LayerNames((layer, name)));
    }
}
