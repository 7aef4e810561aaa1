namespace MonsterMarch.Engine;

public sealed class SystemClock : IClock
{
    public static SystemClock Instance { get; } = new();

    // The one reader of the system clock; everything else asks an IClock.
#pragma warning disable RS0030
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
