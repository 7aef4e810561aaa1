namespace MonsterMarch.Engine;

/// <summary>Tags a <see cref="LogLine{TLevel}"/> as a warning line.</summary>
public readonly struct WarningLevel : ILogLevelTag
{
    public static LogLevel Level => LogLevel.Warning;
}
