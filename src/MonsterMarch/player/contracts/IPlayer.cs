using Core.Storage;

namespace Core.PlayerModule;

/// <summary>The player's progress as one storable whole.</summary>
public interface IPlayer : IStoragable
{
}
