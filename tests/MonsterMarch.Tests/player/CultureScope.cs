using System.Globalization;

namespace MonsterMarch.Tests.PlayerData;

/// <summary>Runs a test under a culture and restores the previous one, since the culture outlives the test on its thread.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    /// <summary>The invariant culture with another date separator, like many devices in Europe.</summary>
    public static CultureInfo WithDateSeparator(string separator)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.DateSeparator = separator;
        return culture;
    }

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
