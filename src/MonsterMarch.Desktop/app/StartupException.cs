namespace MonsterMarch.Desktop;

/// <summary>The game cannot start as asked; the message says why and what to do instead.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message)
        : base(message)
    {
    }
}
