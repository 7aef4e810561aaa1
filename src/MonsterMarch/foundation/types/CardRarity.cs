/*
 * Two card rarities; a default-initialised value reads as Common.
 */
namespace Core;

public enum CardRarity
{
    Common = 0,
    Epic = 1,
}
