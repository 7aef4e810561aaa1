using Core.UI;
using MonsterMarch.Engine;

namespace Core.Monsters.Epic;

/// <summary>
/// The offers of the two arena buttons: two different locked monsters, the last catalogue entry on
/// the left while it is locked, refilled at random from the locked monsters on no button.
/// </summary>
public sealed class EpicMonsterButtonsOption : IEpicMonsterOption
{
    private readonly GameRandom _random;
    private readonly List<TypeSolder> _orderIndexesList = new();
    private MonsterStorageData? _storage;

    public EpicMonsterButtonsOption(GameRandom random) => _random = random;

    /// <summary>The left button's slot; refilled in place, never replaced.</summary>
    public Monster LeftMonsterData { get; } = new();

    /// <summary>The right button's slot; refilled in place, never replaced.</summary>
    public Monster RightMonsterData { get; } = new();

    public void Init(MonsterStorageData storage)
    {
        _storage = storage;
        PrepareList(storage.MonsterItemDataBase.GetGeneralOrderList());
    }

    public Monster? GetMonsterToShow(MonsterRequestData request) => request.DisplayType switch
    {
        DisplayType.LeftButton => LeftMonsterData,
        DisplayType.RightButton => RightMonsterData,
        _ => null,
    };

    public void UpdateOrderList(TypeSolder kind)
    {
        if (LeftMonsterData.TypeSolder == kind) FillAtRandom(LeftMonsterData);
        else if (RightMonsterData.TypeSolder == kind) FillAtRandom(RightMonsterData);
        else _orderIndexesList.Remove(kind);
    }

    private void PrepareList(List<TypeSolder> all)
    {
        _orderIndexesList.Clear();
        foreach (var kind in all)
            if (!_storage!.IsShopItemPurchased(kind)) _orderIndexesList.Add(kind);
        if (_orderIndexesList.Count == 0)
        {
            LeftMonsterData.SetMonster(new Monster());
            RightMonsterData.SetMonster(new Monster());
        }
        else if (_orderIndexesList.Count == all.Count) PrepareFreshSave();
        else PrepareAfterUnlocks(all[^1]);
    }

    // Nothing unlocked yet: the last entry on the left, the middle one (half to even) on the right.
    private void PrepareFreshSave()
    {
        int middle = (int)Math.Round(_orderIndexesList.Count * 0.5, MidpointRounding.ToEven);
        TakeAt(_orderIndexesList.Count - 1, LeftMonsterData);
        // A catalogue of fewer than four monsters has its middle at or past the end.
        if (_orderIndexesList.Count == 0) RightMonsterData.SetMonster(new Monster());
        else TakeAt(Math.Min(middle, _orderIndexesList.Count - 1), RightMonsterData);
    }

    private void PrepareAfterUnlocks(TypeSolder last)
    {
        if (_orderIndexesList[^1] == last) TakeAt(_orderIndexesList.Count - 1, LeftMonsterData);
        else FillAtRandom(LeftMonsterData);
        FillAtRandom(RightMonsterData);
    }

    private void FillAtRandom(Monster slot)
    {
        if (_orderIndexesList.Count == 0) slot.SetMonster(new Monster());
        else TakeAt(_random.Range(0, _orderIndexesList.Count), slot);
    }

    private void TakeAt(int position, Monster slot)
    {
        slot.SetMonster(_storage!.MonsterItemDataBase.GetMonster(_orderIndexesList[position]));
        _orderIndexesList.RemoveAt(position);
    }
}
