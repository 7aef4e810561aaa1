using System.Globalization;
using System.Text.Json.Nodes;
using Configuration;
using Core.Events;
using Core.Storage;
using MonsterMarch.Engine;

namespace Core.Monsters;

/// <summary>
/// The saved unlock state of every epic monster of the catalogue, and the position of the monster
/// window's rotation.
/// </summary>
public sealed class MonsterStorageData : IStoragableDictionary
{
    public const string SectionKey = "MonsterStorageData";

    private const string ItemsListKey = "ItemsList";
    private const string MonsterOrderIndexKey = "MonsterOrderIndex";

    private readonly List<MonsterItem> _itemsList = new();
    private bool _isLoaded;

    public MonsterStorageData(MonsterItemDatabase monsterItemDataBase)
    {
        MonsterItemDataBase = monsterItemDataBase;
        foreach (var monster in monsterItemDataBase.Monsters) _itemsList.Add(new MonsterItem(monster.TypeSolder));
        IsInited = true;
    }

    /// <summary>Raised when a load ends: after the section was read, and again when the save marks the module loaded.</summary>
    public event Action? OnLoadCompleteEvent;

    /// <summary>Raised after every watched ad.</summary>
    public event Action? OnRefreshEvent;

    public MonsterItemDatabase MonsterItemDataBase { get; }
    public bool IsInited { get; }
    public int MonsterOrderIndex { get; set; }

    /// <summary>One item per catalogue entry, in catalogue order.</summary>
    public IReadOnlyList<IMonsterItem> ItemsList => _itemsList;

    public bool IsLoaded
    {
        get => _isLoaded;
        set
        {
            Log.Info("MonsterStorageData loaded");
            OnLoadCompleteEvent?.Invoke();
            _isLoaded = value;
        }
    }

    public IMonsterItem? GetItem(TypeSolder kind) => FindItem(kind);

    /// <summary>
    /// Counts one watched ad for the monster and unlocks it once it has had all its ads; true when this ad
    /// unlocked it. An owned monster counts no more ads.
    /// </summary>
    public bool PurchaseMonster(TypeSolder kind, CharacterDescriptor descriptor)
    {
        var item = FindItem(kind);
        var monster = MonsterItemDataBase.GetMonster(kind);
        if (item == null || monster == null)
        {
            Log.Warning($"PurchaseMonster: {kind} is no monster of the catalogue");
            return false;
        }
        if (item.ItemStatus == ItemStatus.Purchased)
        {
            Log.Warning($"PurchaseMonster: {kind} is owned already; the ad is not counted");
            return false;
        }
        item.IncrementAdsParameter();
        OnRefreshEvent?.Invoke();
        if (item.AdsWatched < monster.AdsCount) return false;
        item.Purchase();
        EventAggregator.Post(this, new CharactersPurchaseEvent { Rarity = CardRarity.Epic, AttackType = descriptor.AttackType, SoldierType = kind });
        return true;
    }

    /// <summary>A merge has made a monster of the catalogue: it is owned from now on, whatever its ads; true when it was not before.</summary>
    public bool UnlockByMerge(TypeSolder kind)
    {
        var item = FindItem(kind);
        if (item == null || item.ItemStatus == ItemStatus.Purchased) return false;
        item.Purchase();
        OnRefreshEvent?.Invoke();
        return true;
    }

    // The storage holds one item per kind, so "some item" and "the first item" are the same.
    public bool CheckMonsterPurchased(TypeSolder kind) => IsShopItemPurchased(kind);

    public bool IsShopItemPurchased(TypeSolder kind) => FindItem(kind)?.ItemStatus == ItemStatus.Purchased;

    public JsonObject GetData()
    {
        var items = new JsonObject();
        foreach (var item in _itemsList) items[((int)item.TypeSolder).ToString(CultureInfo.InvariantCulture)] = item.GetData();
        return items;
    }

    public void Save(JsonObject data)
    {
        data[SectionKey] = new JsonObject
        {
            [ItemsListKey] = GetData(),
            [MonsterOrderIndexKey] = MonsterOrderIndex,
        };
    }

    public void Load(JsonObject data)
    {
        if (SaveSection.TryFind(data, SectionKey, out var section)) LoadSection(section);
        OnLoadCompleteEvent?.Invoke();
    }

    // Entry by entry: one monster's damaged entry leaves the others' progress as saved.
    private void LoadSection(JsonObject section)
    {
        var entries = new SaveEntries(section, SectionKey);
        int lastIndex = Math.Max(0, MonsterItemDataBase.Monsters.Count - 1);
        if (entries.TryReadCount(MonsterOrderIndexKey, 0, lastIndex, out int orderIndex)) MonsterOrderIndex = orderIndex;
        if (section[ItemsListKey] is not JsonObject items)
        {
            entries.Repair(ItemsListKey, $"{SaveSection.Show(section[ItemsListKey])} holds no monsters; their progress is kept");
            return;
        }
        var list = entries.Within(items, ItemsListKey);
        foreach (var (key, value) in items)
        {
            var item = FindItem(key);
            Log.Info($"shopItemStorage {item == null} {value?.ToJsonString()}");
            if (item == null) list.Repair(key, "names no monster of the catalogue; the entry is skipped");
            else item.Load(value, list, key, MonsterItemDataBase.GetMonster(item.TypeSolder)!.AdsCount);
        }
    }

    private MonsterItem? FindItem(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int kind) ? FindItem((TypeSolder)kind) : null;

    private MonsterItem? FindItem(TypeSolder kind)
    {
        foreach (var item in _itemsList)
            if (item.TypeSolder == kind) return item;
        return null;
    }
}
