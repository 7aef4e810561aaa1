namespace MonsterMarch.Desktop;

/// <summary>The content/ folder copied next to the executable.</summary>
public static class ContentFolder
{
    public static string Path { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    public static string Resolve(string relative) => System.IO.Path.Combine(Path, relative);
}
