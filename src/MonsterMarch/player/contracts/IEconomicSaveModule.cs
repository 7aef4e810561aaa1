using Core.Storage;

namespace Core.PlayerModule;

/// <summary>Saves the fighter purchase levels.</summary>
public interface IEconomicSaveModule : IStoragableDictionary
{
}
