using Core.Analytics;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.PlayerData;

/// <summary>
/// One run of the game's save: fresh modules and a player over a data folder. A second rig on the
/// same folder is the next start of the game.
/// </summary>
internal sealed class PlayerRig
{
    public static readonly DateTime StartUtc = new(2026, 12, 23, 3, 0, 0, DateTimeKind.Utc);

    /// <param name="disk">Puts a disk with faults in front of the data folder.</param>
    public PlayerRig(string folder, Func<IFileStorage, IFileStorage>? disk = null)
    {
        Files = new FileStorage(folder, Queue);
        Wallet = new Wallet(Progression);
        EconomicSaveModule = new EconomicSaveModule(FighterData, Progression);
        AnalyticsSave = new AnalyticsSave(Clock);
        Player = new Player(new PrivacyPolicy(), new Settings(new MemoryPreferences()), Wallet, Progression, null, null, null, AnalyticsSave,
            EconomicSaveModule, new StorageManager(SavingPlace.File, disk?.Invoke(Files) ?? Files, Preferences), Clock);
        Player.OnLoadCompleteEvent += () => LoadNotifications++;
    }

    public GameThreadQueue Queue { get; } = new();
    public ManualClock Clock { get; } = new(StartUtc);
    public MemoryPreferences Preferences { get; } = new();
    public FileStorage Files { get; }
    public LevelProgression Progression { get; } = new();
    public Wallet Wallet { get; }
    public AddFighterData FighterData { get; } = new();
    public EconomicSaveModule EconomicSaveModule { get; }
    public AnalyticsSave AnalyticsSave { get; }
    public Player Player { get; }
    public int LoadNotifications { get; private set; }

    public string SavePath => Path.Combine(Files.Folder, Player.FileName);

    /// <summary>Loads as the loading state does and plays frames until the listeners have been told.</summary>
    public void Load()
    {
        int before = LoadNotifications;
        Player.Load();
        QueuePump.Until(Queue, () => LoadNotifications > before);
    }
}
