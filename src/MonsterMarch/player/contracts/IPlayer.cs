using Core.Monsters;
using Core.Storage;

namespace Core.PlayerModule;

/// <summary>The player's progress as one storable whole, and read access to its modules.</summary>
public interface IPlayer : IStoragable
{
    IPrivacyPolicy Policy { get; }
    ISettings Settings { get; }
    IWallet Wallet { get; }
    ILevelProgression LevelProgression { get; }

    /// <summary>The epic monsters' unlock state; null for a save without the monster collection.</summary>
    MonsterStorageData? MonsterStorage { get; }

    /// <summary>Raised once, with the text for the player, when the save file is there but cannot be read.</summary>
    event Action<string> SavingUnavailable;
}
