namespace MonsterMarch.Tests.Desktop;

/// <summary>A test that needs a display: the one of the session, or a virtual one of its own.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayLauncher.CanOpenWindows) Skip = DisplayLauncher.MissingReason;
    }
}
