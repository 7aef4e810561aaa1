namespace MonsterMarch.Engine;

/// <summary>A log level as a type, so that a <see cref="LogLine{TLevel}"/> knows its level before it formats anything.</summary>
public interface ILogLevelTag
{
    static abstract LogLevel Level { get; }
}
