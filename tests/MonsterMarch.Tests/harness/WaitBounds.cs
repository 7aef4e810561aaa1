namespace MonsterMarch.Tests.Harness;

/// <summary>Bounds in game seconds for the scenarios' waits, from how long the parts of a level take.</summary>
internal static class WaitBounds
{
    /// <summary>A screen opening, the camera settling over the arena, the runners walking to their cells.</summary>
    public const double Moment = 10;

    /// <summary>A level's runner from the lobby to the arena: about 11 s on the first track, up to 30 s on the longest.</summary>
    public const double Runner = 30;

    /// <summary>A fight from the first blow to the last.</summary>
    public const double Fight = 60;

    /// <summary>A whole level: its runner, the arrangement in the arena and its fight.</summary>
    public const double Level = Runner + Fight;
}
