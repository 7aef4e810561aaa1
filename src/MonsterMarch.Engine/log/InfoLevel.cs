namespace MonsterMarch.Engine;

/// <summary>Tags a <see cref="LogLine{TLevel}"/> as an info line.</summary>
public readonly struct InfoLevel : ILogLevelTag
{
    public static LogLevel Level => LogLevel.Info;
}
