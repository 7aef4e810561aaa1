namespace MonsterMarch.Tests.Desktop;

/// <summary>The desktop executable built beside this test run, in the same configuration.</summary>
internal static class DesktopHost
{
    public static string Program
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = output.Name, configuration = output.Parent!.Name;
            return Path.Combine(RepositoryFiles.Root, "src", "MonsterMarch.Desktop", "bin", configuration, framework, "MonsterMarch.Desktop.dll");
        }
    }
}
