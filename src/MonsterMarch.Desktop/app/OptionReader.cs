using System.Globalization;

namespace MonsterMarch.Desktop;

/// <summary>
/// Walks the command line one option at a time. An option's value comes after it (--seed 3) or after an
/// equals sign (--seed=3); the second form also allows an empty value or one that starts with "--".
/// </summary>
public sealed class OptionReader
{
    private readonly IReadOnlyList<string> _args;
    private int _next;
    private string? _attachedValue;

    public OptionReader(IReadOnlyList<string> args) => _args = args;

    /// <summary>The option read last, without an attached value.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The option was given as --name=value.</summary>
    public bool HasAttachedValue => _attachedValue != null;

    public bool MoveNext()
    {
        if (_next >= _args.Count) return false;
        string arg = _args[_next++];
        int equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=', StringComparison.Ordinal) : -1;
        Name = equals > 2 ? arg[..equals] : arg;
        _attachedValue = equals > 2 ? arg[(equals + 1)..] : null;
        return true;
    }

    public bool TryValue(out string value, out string error)
    {
        error = "";
        if (_attachedValue != null)
        {
            value = _attachedValue;
            return true;
        }
        if (_next < _args.Count && !_args[_next].StartsWith("--", StringComparison.Ordinal))
        {
            value = _args[_next++];
            return true;
        }
        value = "";
        error = $"{Name} needs a value";
        return false;
    }

    public bool TryInt(int min, out int value, out string error)
    {
        value = 0;
        if (!TryValue(out string text, out error)) return false;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min) return true;
        error = min > int.MinValue ? $"{Name} wants a whole number of at least {min}, not '{text}'" : $"{Name} wants a whole number, not '{text}'";
        return false;
    }
}
