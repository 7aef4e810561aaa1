/*
 * Kinds of reward; the default value is Monster, so no member means "no reward".
 */
namespace Core;

public enum RewardType
{
    Monster = 0,
    AddSoldier = 1,
    Money = 2,
}
