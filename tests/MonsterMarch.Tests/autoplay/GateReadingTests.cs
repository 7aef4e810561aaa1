/*
 * Checks how the bot turns what the screen shows into numbers: gate labels into an effect on the
 * squad, the squad's width into the window it will pass, and shortened amounts into values. These
 * are plain calculations, so no game world is set up.
 */
using Core.Gameplay;
using MonsterMarch.Autoplay;

namespace MonsterMarch.Tests.Autoplay;

public class GateReadingTests
{
    /// <summary>
    /// Subtraction stops at zero, division rounds up (7 ÷ 2 = 3.5 gives 4, 1 ÷ 3 gives 1), and
    /// dividing by zero leaves the squad as it is.
    /// </summary>
    [Theory]
    [InlineData("+5", 10, 15)]
    [InlineData("-3", 10, 7)]
    [InlineData("-3", 2, 0)]
    [InlineData("×2", 7, 14)]
    [InlineData("÷2", 7, 4)]
    [InlineData("÷3", 1, 1)]
    [InlineData("÷0", 7, 7)]
    public void A_window_label_is_read_as_what_it_does_to_the_squad(string label, int count, int after)
    {
        Assert.True(GateOffer.TryRead(label, out var offer));
        Assert.Equal(after, offer.Apply(count));
    }

    /// <summary>
    /// A label needs exactly one known sign and a whole number; the letter x and the asterisk do
    /// not stand in for ×.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("+")]
    [InlineData("5")]
    [InlineData("x2")]
    [InlineData("*2")]
    [InlineData("+-2")]
    [InlineData("+2.5")]
    public void A_label_that_is_no_sign_and_number_is_not_read(string label) => Assert.False(GateOffer.TryRead(label, out _));

    [Fact]
    public void Multiplying_a_huge_squad_stops_at_the_largest_count()
    {
        // Three times half the largest int does not fit an int, so the result has to stop at the
        // limit instead of wrapping to a negative count.
        Assert.True(GateOffer.TryRead("×3", out var offer));
        Assert.Equal(int.MaxValue, offer.Apply(int.MaxValue / 2));
    }

    [Theory]
    [InlineData(0.8f, 2.0f, 15)]   // well inside the right window
    [InlineData(-2.0f, -0.8f, 3)]  // well inside the left window
    [InlineData(-0.6f, 0.6f, 3)]   // across the post: the worse window is expected
    [InlineData(0.03f, 1.3f, 3)]   // touching the post: either may count first
    public void A_squad_passes_the_window_it_stands_in_and_expects_the_worse_one_near_the_post(float minX, float maxX, int after)
    {
        var gate = new GateSight(10f);
        gate.Add(new WindowSight(-2.2f, 0f, new GateOffer(ArithmeticSign.Subtract, 2)));
        gate.Add(new WindowSight(0f, 2.2f, new GateOffer(ArithmeticSign.Add, 10)));

        // With five soldiers the left window leaves 3 and the right one 15. A squad from 0.03 to
        // 1.3 lies wholly right of the post at 0 and still expects 3, so the post has a margin.
        Assert.Equal(after, gate.Outcome(minX, maxX, count: 5));
        // Best ignores where the squad stands and takes the better window.
        Assert.Equal(15, gate.Best(5));
    }

    [Theory]
    [InlineData("999", 999f)]
    [InlineData("1.50k", 1500f)]
    [InlineData("2.5M", 2_500_000f)]
    [InlineData("0", 0f)]
    public void Prices_and_coins_are_read_back_from_their_short_form(string shown, float amount)
    {
        Assert.True(ShownAmount.TryRead(shown, out float read));
        // The tolerance allows for float rounding in the scaled amounts.
        Assert.Equal(amount, read, 0.5f);
    }

    /// <summary>
    /// A lone suffix or a word is refused, which keeps it apart from a shown 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("k")]
    [InlineData("FREE")]
    public void Text_that_is_no_amount_is_not_read(string shown) => Assert.False(ShownAmount.TryRead(shown, out _));
}
