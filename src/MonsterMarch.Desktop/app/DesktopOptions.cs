using Core.Ads;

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
    public Multisampling Msaa { get; init; } = Multisampling.Auto;

    /// <summary>--window was given: its size wins over the one the last run left.</summary>
    public bool WindowSizeGiven { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Bench { get; init; }

    /// <summary>The fight frame's render bench, in a window.</summary>
    public bool BenchRender { get; init; }
    public bool Demo { get; init; }
    public int? Autoplay { get; init; }

    /// <summary>How the house ads fill in place of the deployment's setting.</summary>
    public AdFill? Ads { get; init; }

    /// <summary>The bot watches a rewarded ad when one is offered (--bot-ads watch); by default it never asks for one.</summary>
    public bool BotWatchesAds { get; init; }

    /// <summary>--bot-ads was on the command line.</summary>
    public bool BotAdsGiven { get; init; }

    /// <summary>The screen a developer asked to be taken to from the first lobby.</summary>
    public string? StartScreen { get; init; }

    /// <summary>A developer asked for the fight button to be pressed once the arena is up.</summary>
    public bool StartFight { get; init; }

    /// <summary>A developer's look at the gamepad's glyphs: the pad counts as in use whatever is touched.</summary>
    public bool GamepadGlyphs { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>The PNG file to draw the game's icon into, instead of playing.</summary>
    public string? RenderIcon { get; init; }

    /// <summary>Print the analytics funnel of the data folder instead of playing; as JSON with <see cref="Json"/>.</summary>
    public bool AnalyticsSummary { get; init; }
    public bool Json { get; init; }
}
