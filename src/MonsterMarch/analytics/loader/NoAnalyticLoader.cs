namespace Core.Analytics;

/// <summary>
/// The start-up sequence while the game has no providers and no ad components: it switches nothing
/// on. The hub is on from the moment it is built, so its reports are taken and kept from the start.
/// </summary>
public sealed class NoAnalyticLoader : IAnalyticLoader
{
    public void StartLoading() { }
}
