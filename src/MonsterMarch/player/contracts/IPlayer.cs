using Core.Storage;

namespace Core.PlayerModule;

/// <summary>The player's progress as one storable whole, and read access to its modules.</summary>
public interface IPlayer : IStoragable
{
    IPrivacyPolicy Policy { get; }
    ISettings Settings { get; }
    IWallet Wallet { get; }
    ILevelProgression LevelProgression { get; }
}
