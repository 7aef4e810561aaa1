namespace MonsterMarch.Engine;

/// <summary>What reading a file came to.</summary>
public enum FileReadOutcome
{
    /// <summary>The whole text was read.</summary>
    Read = 0,

    /// <summary>There is no such file.</summary>
    Missing = 1,

    /// <summary>The file is there but could not be read (no permission, held by another program), even after retries.</summary>
    Unreadable = 2,
}
