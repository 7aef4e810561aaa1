/*
 * Tests the catalog that maps sprite ids to a file or a drawing, where one registration also
 * serves the silhouette id with the suffix. Lookups report a miss through their return value,
 * while registering a suffixed id throws.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Rendering;

public class SpriteCatalogTests
{
    [Theory]
    [InlineData("coin", true, false)]
    [InlineData("coin#silhouette", true, true)]
    [InlineData("coin#silhouette#silhouette", false, false)]
    [InlineData("#silhouette", false, false)]
    [InlineData("Coin", false, false)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    public void An_id_resolves_to_its_picture_and_the_suffixed_id_to_its_silhouette(string? id, bool found, bool silhouette)
    {
        var catalog = new SpriteCatalog();
        catalog.RegisterFile("coin", "sprites/coin.png");

        // Matching respects case, and only one suffix is understood: a doubled one, or a suffix
        // with no id before it, finds nothing. A miss also leaves the silhouette flag false.
        Assert.Equal(found, catalog.TryGet(id, out var source, out bool asSilhouette));
        Assert.Equal(silhouette, asSilhouette);
        if (found) Assert.Equal("sprites/coin.png", source.ContentPath);
    }

    [Fact]
    public void Registering_an_id_again_replaces_its_picture_in_place_and_a_suffixed_id_is_refused()
    {
        var catalog = new SpriteCatalog();
        catalog.RegisterFile("coin", "sprites/coin.png");
        catalog.RegisterDrawing("hero", new Drawing("bat"));
        // Read after both registrations, so only the replacement below can raise it.
        int version = catalog.Version;
        var king = new Drawing("king");

        catalog.RegisterDrawing("coin", king);

        Assert.Equal(["coin", "hero"], catalog.Sources.Select(s => s.Id));
        Assert.True(catalog.TryGet("coin#silhouette", out var source, out _));
        Assert.Same(king, source.Drawing);
        Assert.True(catalog.Version > version);
        Assert.Throws<ArgumentException>(() => catalog.RegisterFile(SpriteCatalog.SilhouetteOf("gem"), "sprites/gem.png"));
        // The refused call must not leave the plain id behind either.
        Assert.False(catalog.Contains("gem"));
    }

    private sealed record Drawing(string Name) : ISpriteDrawing;
}
