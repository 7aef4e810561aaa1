namespace MonsterMarch.Engine;

/// <summary>A clock that only moves when told to. Local time is UTC plus a fixed offset.</summary>
public sealed class ManualClock : IClock
{
    private readonly Lock _gate = new();
    private DateTime _utcNow;

    public ManualClock(DateTime utcNow, TimeSpan localOffset = default)
    {
        UtcNow = utcNow;
        LocalOffset = localOffset;
    }

    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow
    {
        get
        {
            lock (_gate) return _utcNow;
        }
        set
        {
            lock (_gate) _utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
        }
    }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by)
    {
        lock (_gate) _utcNow += by;
    }
}
