using System.Runtime.CompilerServices;

namespace MonsterMarch.Engine;

/// <summary>
/// A log line written as an interpolated string. Its parts are formatted only when the log takes
/// lines of <typeparamref name="TLevel"/>, so a line of a level that is off builds no string.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine<TLevel> where TLevel : ILogLevelTag
{
    private readonly bool _enabled;
    private DefaultInterpolatedStringHandler _text;

    public LogLine(int literalLength, int formattedCount, out bool shouldAppend)
    {
        _enabled = shouldAppend = Log.IsEnabled(TLevel.Level);
        if (_enabled) _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    /// <summary>The finished text, or null when the level is off.</summary>
    internal string? ToStringAndClear() => _enabled ? _text.ToStringAndClear() : null;
}
