using System.Globalization;
using System.Text.Json.Nodes;
using Core.Analytics;
using Core.Monsters;
using Core.Storage;
using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>
/// Owns the save file: every storable module writes its own section when saving and reads it back
/// when loading, in registration order, which is also the order of the sections in the file.
/// </summary>
public sealed class Player : IPlayer
{
    public const string FileName = "playerData.json";

    private readonly List<IStoragableDictionary> _storagablesDictionaries = new();
    private readonly JsonObject _saveDataDictionary = new();
    private readonly StorageManager _storageManager;
    private readonly IClock _clock;
    private readonly string _path;
    private JsonObject _loadDataDictionary = new();
    private bool _isReading;
    private bool _hasLoaded;
    private bool _saveDeferred;

    /// <summary>
    /// The monster storage and the two card collection progressions may be null until they exist;
    /// each is registered in its place of the order when given.
    /// </summary>
    public Player(IPrivacyPolicy policy, ISettings settings, IWallet wallet, ILevelProgression levelProgression,
        MonsterStorageData? monsterStorage, IStoragableDictionary? cardCollectionProgression,
        IStoragableDictionary? epicCollectionProgression, AnalyticsSave analyticsSave,
        IEconomicSaveModule economicSaveModule, StorageManager storageManager, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(policy);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(wallet);
        ArgumentNullException.ThrowIfNull(levelProgression);
        ArgumentNullException.ThrowIfNull(analyticsSave);
        ArgumentNullException.ThrowIfNull(economicSaveModule);
        ArgumentNullException.ThrowIfNull(storageManager);
        ArgumentNullException.ThrowIfNull(clock);
        Policy = policy;
        Settings = settings;
        Wallet = wallet;
        LevelProgression = levelProgression;
        MonsterStorage = monsterStorage;
        _storageManager = storageManager;
        _clock = clock;
        _path = Path.Combine(storageManager.DataFolder, FileName);
        Log.Info($"_path {_path}");

        // The wallet and the economy module read the tutorial flag, so the level progression loads first.
        Register(levelProgression);
        Register(wallet);
        Register(monsterStorage);
        Register(cardCollectionProgression);
        Register(epicCollectionProgression);
        Register(analyticsSave);
        Register(economicSaveModule);
    }

    public IPrivacyPolicy Policy { get; }
    public ISettings Settings { get; }
    public IWallet Wallet { get; }
    public ILevelProgression LevelProgression { get; }
    public MonsterStorageData? MonsterStorage { get; }

    public event Action? OnLoadCompleteEvent;

    /// <summary>
    /// Writes the file, unless it has not been read yet: then the save waits for the load, so that
    /// the defaults never overwrite stored progress.
    /// </summary>
    public void Save()
    {
        if (_isReading || !_hasLoaded)
        {
            _saveDeferred = true;
            Log.Info("Save waits until " + FileName + " has been loaded");
            return;
        }
        _storageManager.Save(_path, JsonText.Write(CollectData()), SavingPlace.File);
    }

    public JsonObject CollectData()
    {
        _saveDataDictionary.Clear();
        foreach (var module in _storagablesDictionaries) module.Save(_saveDataDictionary);
        return _saveDataDictionary;
    }

    /// <summary>
    /// Without a file, completes at once as a first run. Otherwise the file is read off the game thread
    /// and the modules load on it in a later frame; either way the listeners are notified once.
    /// </summary>
    public void Load()
    {
        // The read under way notifies when it completes.
        if (_isReading) return;
        if (!_storageManager.Exists(_path, SavingPlace.File))
        {
            CompleteLoad(new JsonObject());
            return;
        }
        _isReading = true;
        _storageManager.Load(_path, SavingPlace.File, OnFileRead);
    }

    private void Register(IStoragableDictionary? module)
    {
        if (module != null) _storagablesDictionaries.Add(module);
    }

    private void OnFileRead(string? text)
    {
        _isReading = false;
        CompleteLoad(ParseOrKeepAside(text));
    }

    /// <summary>A file that is no save is moved aside untouched and the game starts as on a first run.</summary>
    private JsonObject ParseOrKeepAside(string? text)
    {
        var data = text is null ? null : JsonText.ParseObject(text, FileName);
        if (data is null)
        {
            string keptPath = UnusedKeptPath();
            if (_storageManager.Move(_path, keptPath))
            {
                Log.Warning($"{FileName} is not a readable save; kept it as {keptPath} and started as on a first run");
            }
            return new JsonObject();
        }
        if (data.Count == 0) Log.Warning(FileName + " holds no progress; started as on a first run");
        return data;
    }

    private string UnusedKeptPath()
    {
        string stamp = _clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string stem = Path.Combine(_storageManager.DataFolder, Path.GetFileNameWithoutExtension(FileName) + ".corrupt-" + stamp);
        string extension = Path.GetExtension(FileName);
        string path = stem + extension;
        for (int n = 2; _storageManager.Exists(path, SavingPlace.File); n++) path = stem + "-" + n + extension;
        return path;
    }

    private void CompleteLoad(JsonObject data)
    {
        _loadDataDictionary = data;
        foreach (var module in _storagablesDictionaries)
        {
            try
            {
                module.Load(_loadDataDictionary);
            }
            catch (Exception e)
            {
                // One faulty module must not keep the game waiting in loading for ever.
                Log.Exception(e, "loading " + module.GetType().Name);
            }
            module.IsLoaded = true;
        }
        _hasLoaded = true;
        if (_saveDeferred)
        {
            _saveDeferred = false;
            Save();
        }
        OnLoadCompleteEvent?.Invoke();
    }
}
