using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>The platform services the game is built on; the desktop and the tests each supply their own.</summary>
public sealed class GameServices
{
    public required World World { get; init; }
    public required ContentFiles Content { get; init; }
    public required IFileStorage Files { get; init; }
    public required IPreferences Preferences { get; init; }
    public required IWebRequests Web { get; init; }
    public required IBrowser Browser { get; init; }
    public required IClock Clock { get; init; }
    public required GameRandom Random { get; init; }

    /// <summary>The sound device: the window's, or a silent one headless and in tests.</summary>
    public required IAudio Audio { get; init; }

    /// <summary>The ad network to show ads through in place of the house ads; for tests that script it.</summary>
    public IAdMediation? AdMediation { get; init; }

    /// <summary>The house ads' fill in place of the deployment's; the command line's choice.</summary>
    public Core.Ads.AdFill? AdFill { get; init; }

    /// <summary>The window the game is shown in; none by default.</summary>
    public IDisplayWindow Display { get; init; } = NoDisplayWindow.Instance;

    /// <summary>Environment variables that override deployment settings; none by default.</summary>
    public Func<string, string?> Environment { get; init; } = _ => null;
}
