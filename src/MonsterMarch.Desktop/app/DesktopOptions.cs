namespace MonsterMarch.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int DefaultHeadlessFrames = 600;

    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }

    /// <summary>--window was given: its size wins over the one the last run left.</summary>
    public bool WindowSizeGiven { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Bench { get; init; }
    public bool Demo { get; init; }
    public int? Autoplay { get; init; }

    /// <summary>The screen a developer asked to be taken to from the first lobby.</summary>
    public string? StartScreen { get; init; }

    /// <summary>A developer asked for the fight button to be pressed once the arena is up.</summary>
    public bool StartFight { get; init; }
    public bool Help { get; init; }
}
