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
    /// Reads a saved entry of this monster without changing the item. "AdsWatched" is optional and
    /// keeps the current count when absent; a present value must be a count.
    /// </summary>
    public bool TryRead(JsonNode? node, out ItemStatus status, out int adsWatched)
    {
        status = ItemStatus;
        adsWatched = AdsWatched;
        if (node is not JsonObject entry
            || !SaveSection.TryReadEnum(entry, TypeSolderKey, out TypeSolder kind) || kind != TypeSolder
            || !SaveSection.TryReadEnum(entry, ItemStatusKey, out status)
            || !SaveSection.TryReadOptionalInt(entry, AdsWatchedKey, out int? watched) || watched < 0)
        {
            return false;
        }
        adsWatched = watched ?? AdsWatched;
        return true;
    }

    public void Load(ItemStatus status, int adsWatched)
    {
        ItemStatus = status;
        AdsWatched = adsWatched;
    }
}
