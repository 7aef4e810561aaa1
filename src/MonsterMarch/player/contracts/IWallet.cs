using Core.Storage;
using Core.UI;

namespace Core.PlayerModule;

public interface IWallet : IStoragableDictionary
{
    int GetMoneyCount(MoneyType type);

    IntProperty GetMoneyProperty(MoneyType type);

    /// <summary>A negative amount takes money away; the balance stops at 0 and at <see cref="MoneyRange.Most"/>, with a warning. Listeners hear only a real change.</summary>
    void AddMoney(MoneyType type, int amount);

    /// <summary>False, with nothing changed, when the balance is below the amount or the amount is negative.</summary>
    bool TryToSpend(MoneyType type, int amount);
}
