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
            // The writer warns about the folder once; here it only means the service never becomes ready.
            Log.Info($"The main analytics service can't start in {_folder} ({e.Message})");
            return false;
        }
    }
}
