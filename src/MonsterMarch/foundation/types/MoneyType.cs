/*
 * Tells two currencies apart; an unset value reads as Coins, being 0.
 */
namespace Core;

public enum MoneyType
{
    Coins = 0,
    Gemstone = 1,
}
