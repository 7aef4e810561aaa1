namespace Core.PlayerModule;

public enum SavingPlace
{
    /// <summary>A file at the given path.</summary>
    File = 0,

    /// <summary>The preferences store, with the path as the key.</summary>
    Preferences = 1,
}
