/*
 * Gives the JSON tests a field, an enum and non-alphabetical properties.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

internal sealed class JsonSample
{
    public int Hidden;

    public string Zeta { get; set; } = "";

    public DayOfWeek Day { get; set; }

    public int Alpha { get; set; }
}
