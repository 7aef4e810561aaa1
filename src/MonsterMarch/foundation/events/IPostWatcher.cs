namespace Core.Events;

/// <summary>
/// Told when each post of one record type begins and ends, before its first handler and after its last.
/// A fan-out standing on the bus as one handler takes its own listeners at the same moment as the bus.
/// </summary>
internal interface IPostWatcher
{
    void PostBegan();

    void PostEnded();
}
