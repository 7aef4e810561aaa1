/*
 * Turns free-form animator state names into poses by looking for known words inside them, ignoring
 * case. Resolve walks one fixed table from the top and stops at the first word found.
 */
namespace MonsterMarch.Engine;

/// <summary>Reads a pose off an animator state name such as "Run", "Attack2" or "Death".</summary>
public static class FigurePoseNames
{
    /// <summary>
    /// Order decides when a name holds several words: "RunAttack" gives Run, because "run" stands
    /// before "attack". A new word must therefore be placed with the earlier ones in mind.
    /// </summary>
    private static readonly (string Word, FigurePose Pose)[] Words =
    [
        ("idle", FigurePose.Idle),
        ("run", FigurePose.Run),
        ("walk", FigurePose.Walk),
        ("move", FigurePose.Walk),
        ("attack", FigurePose.Attack),
        ("strike", FigurePose.Attack),
        ("melee", FigurePose.Attack),
        ("swing", FigurePose.Attack),
        ("shoot", FigurePose.Shoot),
        ("cast", FigurePose.Shoot),
        ("fall", FigurePose.Fall),
        ("die", FigurePose.Die),
        ("death", FigurePose.Die),
        ("dead", FigurePose.Die),
        ("victory", FigurePose.Victory),
        ("cheer", FigurePose.Victory),
        ("select", FigurePose.Selected),
        ("drag", FigurePose.Selected),
        ("lift", FigurePose.Selected),
    ];

    /// <summary>The pose whose word the name contains (case-insensitive), else <paramref name="fallback"/>.</summary>
    public static FigurePose Resolve(string? stateName, FigurePose fallback = FigurePose.Idle)
    {
        // A null or empty name holds no word, so the caller's fallback is returned.
        if (string.IsNullOrEmpty(stateName)) return fallback;
        for (int i = 0; i < Words.Length; i++)
            if (stateName.Contains(Words[i].Word, StringComparison.OrdinalIgnoreCase)) return Words[i].Pose;
        return fallback;
    }
}
