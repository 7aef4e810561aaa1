namespace MonsterMarch.Engine;

/// <summary>The main service on the desktop: usable once its folder can be created and written.</summary>
public sealed class FileMainAnalyticsSdk : IMainAnalyticsSdk
{
    private const string ProbeFile = ".probe";

    private readonly AnalyticsFile _file;
    private readonly string _folder;

    public FileMainAnalyticsSdk(AnalyticsFile file, string folder)
    {
        _file = file;
        _folder = folder;
    }

    public void CheckAndFixDependencies(Action<bool> completed) => Task.Run(() => completed(CanWrite()));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => _file.Write(name, parameters);

    private bool CanWrite()
    {
        try
        {
            Directory.CreateDirectory(_folder);
            string probe = Path.Combine(_folder, ProbeFile);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics folder {_folder} can't be written ({e.Message}); level reports wait in memory");
            return false;
        }
    }
}
