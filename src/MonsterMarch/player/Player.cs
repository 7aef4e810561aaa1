using System.Globalization;
using System.Text.Json.Nodes;
using Core.Analytics;
using Core.Monsters;
using Core.Storage;
using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>
/// Owns the save file: every storable module writes its own section when saving and reads it back
/// when loading, in registration order, which is also the order of the sections in the file. Before
/// each write the previous good save is kept as a backup, which loads when the save no longer parses.
/// </summary>
public sealed class Player : IPlayer
{
    public const string FileName = "playerData.json";

    /// <summary>The save before the last one written.</summary>
    public const string BackupFileName = "playerData.backup.json";

    /// <summary>What the player is told, followed by the reason, when the save file cannot be read.</summary>
    public const string SavingUnavailableText = "Your progress can't be saved: ";

    private readonly List<IStoragableDictionary> _storagablesDictionaries = new();
    private readonly JsonObject _saveDataDictionary = new();
    private readonly StorageManager _storageManager;
    private readonly IClock _clock;
    private readonly string _path;
    private readonly string _backupPath;
    private JsonObject _loadDataDictionary = new();
    private bool _isReading;
    private bool _hasLoaded;
    private bool _saveDeferred;

    // Whether the file on disk is a save that loaded whole or that this run wrote: only such a file
    // may become the backup.
    private bool _fileIsGoodSave;

    // Set when the save file is there but cannot be read: it is left untouched, and nothing is written.
    private string? _savingUnavailable;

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
        _backupPath = Path.Combine(storageManager.DataFolder, BackupFileName);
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

    public event Action<string>? SavingUnavailable;

    /// <summary>
    /// Writes the file, unless it has not been read yet: then the save waits for the load, so that
    /// the defaults never overwrite stored progress. A write that fails leaves the previous file; the
    /// progress stays in memory and the next save writes it.
    /// </summary>
    public void Save()
    {
        if (_isReading || !_hasLoaded)
        {
            _saveDeferred = true;
            Log.Info("Save waits until " + FileName + " has been loaded");
            return;
        }
        if (_savingUnavailable != null)
        {
            Log.Info("Not saved: " + _savingUnavailable);
            return;
        }
        string text = JsonText.Write(CollectData());
        if (_storageManager.Save(_path, text, SavingPlace.File, _fileIsGoodSave ? _backupPath : null)) _fileIsGoodSave = true;
    }

    public JsonObject CollectData()
    {
        _saveDataDictionary.Clear();
        foreach (var module in _storagablesDictionaries) module.Save(_saveDataDictionary);
        return _saveDataDictionary;
    }

    /// <summary>
    /// The first load reads the file off the game thread (the backup when there is no file) and the
    /// modules load on it in a later frame; without either, it completes at once as a first run. Every
    /// later load, a retry after a lost level, goes on from the progress in memory: that is what the last
    /// save wrote or tried to write, where the file may be older. Either way the listeners are told once.
    /// </summary>
    public void Load()
    {
        // The read under way notifies when it completes.
        if (_isReading) return;
        if (_hasLoaded) OnLoadCompleteEvent?.Invoke();
        else if (_storageManager.Exists(_path, SavingPlace.File)) Read(_path);
        else if (_storageManager.Exists(_backupPath, SavingPlace.File))
        {
            Log.Warning($"{FileName} is missing; loading its backup {BackupFileName}");
            Read(_backupPath);
        }
        else CompleteLoad(new JsonObject(), null);
    }

    private void Register(IStoragableDictionary? module)
    {
        if (module != null) _storagablesDictionaries.Add(module);
    }

    private void Read(string path)
    {
        _isReading = true;
        _storageManager.Load(path, SavingPlace.File, read => OnFileRead(path, read));
    }

    private void OnFileRead(string path, FileRead read)
    {
        _isReading = false;
        string name = Path.GetFileName(path);
        if (read.Outcome == FileReadOutcome.Unreadable)
        {
            StopSaving(read.Problem);
            CompleteLoad(new JsonObject(), null);
            return;
        }
        var data = read.Outcome == FileReadOutcome.Read ? JsonText.ParseObject(read.Text, name) : null;
        if (data is null)
        {
            string kept = KeepAside(path) is { } keptPath ? "kept it as " + keptPath : "it could not be kept aside";
            if (path == _path && _storageManager.Exists(_backupPath, SavingPlace.File))
            {
                Log.Warning($"{FileName} is not a readable save; {kept} and loading the backup {BackupFileName}");
                Read(_backupPath);
                return;
            }
            Log.Warning($"{name} is not a readable save; {kept} and started as on a first run");
            CompleteLoad(new JsonObject(), null);
            return;
        }
        if (data.Count == 0) Log.Warning(name + " holds no progress; started as on a first run");
        CompleteLoad(data, data.Count == 0 ? null : path);
    }

    /// <summary>A file that is no save is moved aside untouched; null if there was nothing to move or it could not be moved.</summary>
    private string? KeepAside(string path)
    {
        if (!_storageManager.Exists(path, SavingPlace.File)) return null;
        string kept = UnusedKeptPath("corrupt");
        return _storageManager.Move(path, kept) ? kept : null;
    }

    private string UnusedKeptPath(string what)
    {
        string stamp = _clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string stem = Path.Combine(_storageManager.DataFolder, Path.GetFileNameWithoutExtension(FileName) + "." + what + "-" + stamp);
        string extension = Path.GetExtension(FileName);
        string path = stem + extension;
        for (int n = 2; _storageManager.Exists(path, SavingPlace.File); n++) path = stem + "-" + n + extension;
        return path;
    }

    private void StopSaving(string problem)
    {
        _savingUnavailable = problem;
        string message = SavingUnavailableText + problem;
        Log.Warning(message + "; the file is left as it is and the game goes on without saving");
        SavingUnavailable?.Invoke(message);
    }

    /// <param name="source">The file the data was read from; null for a first run.</param>
    private void CompleteLoad(JsonObject data, string? source)
    {
        _loadDataDictionary = data;
        int repairsBefore = SaveSection.Repairs;
        bool moduleFailed = false;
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
                moduleFailed = true;
            }
            module.IsLoaded = true;
        }
        int repairs = SaveSection.Repairs - repairsBefore;
        if (source != null && (repairs > 0 || moduleFailed)) KeepOriginal(source, repairs);
        _fileIsGoodSave = source == _path && repairs == 0 && !moduleFailed;
        _hasLoaded = true;
        if (_saveDeferred)
        {
            _saveDeferred = false;
            Save();
        }
        OnLoadCompleteEvent?.Invoke();
    }

    // The next save writes what loaded; the file as it was stays beside it, for whoever can mend it.
    private void KeepOriginal(string source, int repairs)
    {
        string copy = UnusedKeptPath("damaged");
        if (_storageManager.Copy(source, copy))
        {
            Log.Warning($"{Path.GetFileName(source)} loaded with {repairs} entries dropped or changed; kept the original as {copy}");
        }
    }
}
