/*
 * Pins how AmountFormat shortens amounts: whole numbers below 1,000, thousands with two decimals
 * and millions with one, so 999,999 still reads 1000.00k, while Offer puts a plus before anything
 * under a million, even -35.
 */
using Core.UI;

namespace MonsterMarch.Tests.UI;

public sealed class AmountFormatTests
{
    [Theory]
    [InlineData(999, "999", "+999")]
    [InlineData(120, "120", "+120")]
    [InlineData(1_000, "1.00k", "+1.00k")]
    [InlineData(1_500, "1.50k", "+1.50k")]
    [InlineData(2_400, "2.40k", "+2.40k")]
    [InlineData(999_999, "1000.00k", "+1000.00k")]
    [InlineData(1_000_000, "1.0M", "1.0M")]
    [InlineData(1_500_000, "1.5M", "1.5M")]
    [InlineData(2_500_000, "2.5M", "2.5M")]
    [InlineData(-35, "-35", "+-35")]
    public void Amounts_and_offers_are_shortened_alike_and_offers_below_a_million_carry_a_plus(int amount, string shown, string offer)
    {
        Assert.Equal(shown, AmountFormat.Format(amount));
        Assert.Equal(offer, AmountFormat.Offer(amount));
    }
}
