using Core.Storage;
using Core.UI;

namespace Core.PlayerModule;

public interface IWallet : IStoragableDictionary
{
    int GetMoneyCount(MoneyType type);

    IntProperty GetMoneyProperty(MoneyType type);

    /// <summary>No bound and no sign check; listeners hear only a real change.</summary>
    void AddMoney(MoneyType type, int amount);

    /// <summary>False, with nothing changed, when the balance is below the amount.</summary>
    bool TryToSpend(MoneyType type, int amount);
}
