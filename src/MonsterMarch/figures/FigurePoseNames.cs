namespace Core.Figures;

/// <summary>Reads a pose off an animator state name such as "Run", "Attack2", "RunnerAttack" or "Death".</summary>
public static class FigurePoseNames
{
    // Actions come before gaits and gaits before idling, so "RunnerAttack" swings and "RunShoot" shoots.
    private static readonly (string Word, FigurePose Pose)[] Words =
    [
        ("die", FigurePose.Die),
        ("death", FigurePose.Die),
        ("dead", FigurePose.Die),
        ("fall", FigurePose.Fall),
        ("attack", FigurePose.Attack),
        ("strike", FigurePose.Attack),
        ("melee", FigurePose.Attack),
        ("swing", FigurePose.Attack),
        ("shoot", FigurePose.Shoot),
        ("cast", FigurePose.Shoot),
        ("victory", FigurePose.Victory),
        ("cheer", FigurePose.Victory),
        ("select", FigurePose.Selected),
        ("drag", FigurePose.Selected),
        ("lift", FigurePose.Selected),
        ("run", FigurePose.Run),
        ("walk", FigurePose.Walk),
        ("move", FigurePose.Walk),
        ("idle", FigurePose.Idle),
    ];

    /// <summary>
    /// The pose of the first listed word that begins a word of the name (case-insensitive; words split at
    /// capitals after small letters and at anything not a letter), else <paramref name="fallback"/>.
    /// </summary>
    public static FigurePose Resolve(string? stateName, FigurePose fallback = FigurePose.Idle)
    {
        if (string.IsNullOrEmpty(stateName)) return fallback;
        for (int i = 0; i < Words.Length; i++)
            if (BeginsAWord(stateName, Words[i].Word)) return Words[i].Pose;
        return fallback;
    }

    // "Soldier" holds "die", but not at the start of a word.
    private static bool BeginsAWord(string name, string word)
    {
        for (int at = name.IndexOf(word, StringComparison.OrdinalIgnoreCase); at >= 0;
             at = name.IndexOf(word, at + 1, StringComparison.OrdinalIgnoreCase))
        {
            char before = at == 0 ? ' ' : name[at - 1];
            if (!char.IsLetter(before) || (char.IsLower(before) && char.IsUpper(name[at]))) return true;
        }
        return false;
    }
}
