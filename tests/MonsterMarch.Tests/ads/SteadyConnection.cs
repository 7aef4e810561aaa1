using NetCheck;

namespace MonsterMarch.Tests.Ads;

/// <summary>A connection that is always there and never checked, for the ad handlers' own tests.</summary>
internal sealed class SteadyConnection : IConnectivityChecker
{
    public bool InternetConnectonIsAvalible => true;

    public bool IsAdSdkInited { get; set; }

    public void CheckConnection() { }
}
