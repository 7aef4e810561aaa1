using Core.UI;
using MonsterMarch.Engine;

namespace Core.Monsters.Epic;

/// <summary>
/// The monster window's offer: rotates over the locked monsters in the catalogue's window order,
/// one step per shown window, from the position saved in the storage.
/// </summary>
public sealed class EpicMonsterWindowOption : IEpicMonsterOption
{
    private readonly List<TypeSolder> _orderIndexesList = new();
    private MonsterStorageData? _storage;
    private int _currentMonsterIndex;

    /// <summary>The window's slot; refilled in place, never replaced. Empty once every monster is owned.</summary>
    public Monster MonsterData { get; } = new();

    /// <summary>Some monster is still locked, so the window has one to show.</summary>
    public bool HasMonsterToShow => _orderIndexesList.Count > 0;

    public void Init(MonsterStorageData storage)
    {
        Log.Info("Init");
        _storage = storage;
        PrepareList(storage.MonsterItemDataBase.GetOrder());
    }

    public Monster? GetMonsterToShow(MonsterRequestData request)
    {
        if (!request.IsNeedToUpdateItem || _storage == null || _orderIndexesList.Count == 0) return MonsterData;
        // An unlock can shorten the list under the index; the rotation then starts over.
        if (_currentMonsterIndex >= _orderIndexesList.Count) _currentMonsterIndex = 0;
        MonsterData.SetMonster(_storage.MonsterItemDataBase.GetMonster(_orderIndexesList[_currentMonsterIndex]));
        _currentMonsterIndex = (_currentMonsterIndex + 1) % _orderIndexesList.Count;
        _storage.MonsterOrderIndex = _currentMonsterIndex;
        return MonsterData;
    }

    public void UpdateOrderList(TypeSolder kind)
    {
        _orderIndexesList.Remove(kind);
        // The last one unlocked leaves the window nothing to show.
        if (_orderIndexesList.Count == 0) MonsterData.SetMonster(new Monster());
    }

    private void PrepareList(List<TypeSolder> order)
    {
        _orderIndexesList.Clear();
        foreach (var kind in order)
            if (CheckElement(kind)) _orderIndexesList.Add(kind);
        Log.Info($"PrepareList {_orderIndexesList.Count}");
        if (_orderIndexesList.Count == 0) return;
        _currentMonsterIndex = Math.Clamp(_storage!.MonsterOrderIndex, 0, _orderIndexesList.Count - 1);
        MonsterData.SetMonster(_storage.MonsterItemDataBase.GetMonster(_orderIndexesList[_currentMonsterIndex]));
    }

    private bool CheckElement(TypeSolder kind)
    {
        bool locked = !_storage!.IsShopItemPurchased(kind);
        Log.Info($"CheckElement {kind} {locked}");
        return locked;
    }
}
