namespace MonsterMarch.Engine;

/// <summary>Wall-clock time. Game code asks a clock instead of the system so tests can pin the date.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime Now { get; }
}
