namespace MonsterMarch.Tests.Desktop;

/// <summary>A test that needs a display: the one of the session, or a virtual one from xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayLauncher.Find() == null) Skip = DisplayLauncher.MissingReason;
    }
}
