using Core.Ads;
using MonsterMarch.Engine;
using NetCheck;

namespace MonsterMarch.Tests.Ads;

/// <summary>An ad manager over a scripted network, preferences in memory and a clock the test moves.</summary>
internal sealed class AdsRig
{
    public const string InterstitialUnit = "0123456789abcdef";
    public const string RewardedUnit = "fedcba9876543210";

    public AdsRig() => Manager = new AdsManager(Network, new AdUnits(InterstitialUnit, RewardedUnit), Preferences, Clock, new NoConnectivityChecker());

    public ScriptedAdMediation Network { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc));
    public AdsManager Manager { get; }
}
