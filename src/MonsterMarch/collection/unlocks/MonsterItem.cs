using System.Text.Json.Nodes;
using Core.Storage;

namespace Core.Monsters;

/// <summary>One epic monster's progress towards its unlock: the ads watched, and whether it is owned.</summary>
public sealed class MonsterItem : IMonsterItem
{
    private const string TypeSolderKey = "TypeSolder";
    private const string ItemStatusKey = "ItemStatus";
    private const string AdsWatchedKey = "AdsWatched";

    public MonsterItem(TypeSolder typeSolder) => TypeSolder = typeSolder;

    public TypeSolder TypeSolder { get; }
    public ItemStatus ItemStatus { get; private set; }
    public int AdsWatched { get; private set; }

    public void IncrementAdsParameter() => AdsWatched++;

    public void Purchase() => ItemStatus = ItemStatus.Purchased;

    public JsonObject GetData() => new()
    {
        [TypeSolderKey] = (int)TypeSolder,
        [ItemStatusKey] = (int)ItemStatus,
        [AdsWatchedKey] = AdsWatched,
    };

    /// <summary>
    /// Loads a saved entry of this monster value by value: an entry that is not this monster's is dropped,
    /// a damaged status or count keeps the current one, a count outside 0 to <paramref name="adsCount"/>
    /// is clamped, each reported. "AdsWatched" is optional and keeps the current count when absent.
    /// </summary>
    internal void Load(JsonNode? node, SaveEntries list, string key, int adsCount)
    {
        if (node is not JsonObject saved || !SaveSection.TryReadEnum(saved, TypeSolderKey, out TypeSolder kind) || kind != TypeSolder)
        {
            list.Repair(key, $"{SaveSection.Show(node)} is no entry of {TypeSolder}; dropped");
            return;
        }
        var entry = list.Within(saved, key);
        if (entry.TryReadKind(ItemStatusKey, out ItemStatus status)) ItemStatus = status;
        if (entry.ReadOptionalCount(AdsWatchedKey, 0, adsCount) is { } watched) AdsWatched = watched;
    }
}
