/*
 * Compares the player's current level, read afresh on each call, with a fixed minimum: at 3, level
 * 2 is refused and level 3 passes.
 */
using Core.Ads;
using Core.PlayerModule;

namespace Ad.Interstitial;

/// <summary>No interstitial before level 3.</summary>
public sealed class InterLevelRule : IAdShowRules
{
    private readonly int _delay;
    private readonly ILevelProgression _progression;

    public InterLevelRule(ILevelProgression progression, int delay = 3)
    {
        _progression = progression;
        _delay = delay;
    }

    public bool CanShowAds() => _progression.CurrentLevel.Value >= _delay;
}
