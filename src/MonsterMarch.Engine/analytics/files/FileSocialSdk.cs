namespace MonsterMarch.Engine;

/// <summary>The social service on the desktop: it notes each activation and never covers the game.</summary>
public sealed class FileSocialSdk : ISocialSdk
{
    private readonly AnalyticsFile _file;

    public FileSocialSdk(AnalyticsFile file) => _file = file;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action initialized, Action<bool> gameShown)
    {
        IsInitialized = true;
        initialized();
    }

    public void ActivateApp() => _file.Write("app_activated", []);
}
