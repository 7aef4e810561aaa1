namespace MonsterMarch.Desktop;

/// <summary>The characters the bundled font is loaded with.</summary>
public static class FontCodepoints
{
    private static readonly int[] Extras =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
    ];

    /// <summary>Basic Latin, Latin-1 (with × and ÷), Latin Extended-A and common punctuation.</summary>
    public static int[] Primary()
    {
        var list = new List<int>(400);
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0x17F);
        list.AddRange(Extras);
        return list.ToArray();
    }

    /// <summary>Cyrillic, which the main face lacks.</summary>
    public static int[] Fallback()
    {
        var list = new List<int>(96);
        AddRange(list, 0x400, 0x45F);
        return list.ToArray();
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++) list.Add(c);
    }
}
