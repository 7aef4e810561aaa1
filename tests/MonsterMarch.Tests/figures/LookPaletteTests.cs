/*
 * Checks that LookPalette.Get repeats every Count entries for negative indices too, over three
 * periods each side of zero, so -1 gives the last entry.
 */
using Core.Figures;

namespace MonsterMarch.Tests.Figures;

public class LookPaletteTests
{
    [Fact]
    public void Any_index_wraps_onto_the_palette_in_both_directions()
    {
        int n = LookPalette.Count;
        for (int i = -3 * n; i < 3 * n; i++)
        {
            Assert.Equal(LookPalette.Get(i + n), LookPalette.Get(i));
            Assert.Equal(LookPalette.Get(i - 2 * n), LookPalette.Get(i));
        }
        Assert.Equal(LookPalette.Get(n - 1), LookPalette.Get(-1));
    }
}
