/*
 * Tells rewarded ads from interstitial ones, with None as the default value.
 */
namespace Core;

public enum AdType
{
    None = 0,
    Reward = 1,
    Interstitial = 2,
}
