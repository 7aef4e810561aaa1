/*
 * Tests the seeded random source by drawing from instances with fixed seeds, so each run sees the
 * same numbers and even the statistical checks cannot fail by chance. Draws mixes several kinds of
 * draw into one string, which the replay tests compare between sources. The other tests check the
 * limits of ranges, chances, shuffles and picks.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class GameRandomTests
{
    // Every kind of draw, so a replay would also catch a draw that consumes a different amount.
    private static string Draws(GameRandom random)
    {
        // The deck is built anew on each call, so the string depends only on the state of the
        // random source.
        var deck = new List<int> { 1, 2, 3, 4, 5, 6, 7, 8 };
        random.Shuffle(deck);
        return string.Join(",", random.Range(0, 1000), random.Range(-5f, 5f), random.Value, random.Chance(0.5f),
            random.Pick(["a", "b", "c", "d"]), string.Join("", deck));
    }

    [Fact]
    public void The_same_seed_replays_the_same_sequence()
    {
        var first = new GameRandom(1234);
        var second = new GameRandom(1234);
        var other = new GameRandom(4321);

        // The list is stored because it is compared twice; a lazy query would draw fresh values
        // from the first source the second time.
        var run = Enumerable.Range(0, 20).Select(_ => Draws(first)).ToList();
        Assert.Equal(run, Enumerable.Range(0, 20).Select(_ => Draws(second)));
        Assert.NotEqual(run, Enumerable.Range(0, 20).Select(_ => Draws(other)));
    }

    [Fact]
    public void SetShared_reseeds_the_shared_source()
    {
        GameRandom.SetShared(99);
        string shared = Draws(GameRandom.Shared);
        Assert.Equal(Draws(new GameRandom(99)), shared);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 3)]
    [InlineData(7, 7)]
    public void Int_range_excludes_the_top(int min, int max)
    {
        var random = new GameRandom(5);
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).ToHashSet();
        // The range -3 to 3 must yield exactly -3 to 2. For 7 to 7 the width is 0, raised to 1
        // here, because an empty range returns its lower end.
        Assert.Equal(Enumerable.Range(min, Math.Max(1, max - min)).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 0.1f)]
    [InlineData(3f, 3f)]
    [InlineData(1e-7f, 16777216f)]
    public void Float_range_stays_within_both_ends(float min, float max)
    {
        var random = new GameRandom(6);
        // InRange accepts both ends, so unlike the integer range a float draw may equal the top.
        Assert.All(Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)), v => Assert.InRange(v, min, max));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(1f, 1000)]
    [InlineData(2f, 1000)]
    public void Chance_at_the_extremes_is_certain(float p, int expectedHits)
    {
        var random = new GameRandom(7);
        Assert.Equal(expectedHits, Enumerable.Range(0, 1000).Count(_ => random.Chance(p)));
    }

    [Fact]
    public void Chance_and_value_are_fair()
    {
        var random = new GameRandom(8);
        // About 2500 hits are expected with a standard deviation near 43, so the band leaves more
        // than four deviations on each side.
        Assert.InRange(Enumerable.Range(0, 10_000).Count(_ => random.Chance(0.25f)), 2300, 2700);
        Assert.InRange(Enumerable.Range(0, 10_000).Average(_ => random.Value), 0.48, 0.52);
    }

    [Fact]
    public void Shuffle_is_a_permutation_and_pick_reaches_every_item()
    {
        var random = new GameRandom(9);
        var items = Enumerable.Range(0, 50).ToList();
        random.Shuffle(items);
        Assert.Equal(Enumerable.Range(0, 50), items.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), items);

        string[] names = ["goblin", "troll", "wisp"];
        Assert.Equal(names.ToHashSet(), Enumerable.Range(0, 300).Select(_ => random.Pick(names)).ToHashSet());
        Assert.Throws<ArgumentException>(() => random.Pick(Array.Empty<string>()));
    }
}
