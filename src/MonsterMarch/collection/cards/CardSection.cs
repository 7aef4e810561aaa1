using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Core.Storage;

namespace Core.CardCollection;

/// <summary>
/// The save file's form of an album's unlocked cards: entries "Card_0", "Card_1" … in album order.
/// On reading, each value may be the enumeration's number or its name; the entries are read in the
/// file's order, so that one missing position does not hide the cards after it.
/// </summary>
internal static class CardSection
{
    public const string CARD_KEY_FORMAT = "Card_{0}";
    public const string SOLDIER_TYPE_KEY = "SoldierType";
    public const string CARD_RARITY_KEY = "CardRarity";
    public const string ATTACK_TYPE_KEY = "AttackType";
    private const string CardKeyPrefix = "Card_";

    public static void Write(JsonObject data, string sectionKey, List<CardDataDescriptor> cards)
    {
        var section = new JsonObject();
        for (int i = 0; i < cards.Count; i++)
        {
            section[CardKey(i)] = new JsonObject
            {
                [SOLDIER_TYPE_KEY] = (int)cards[i].SoldierType,
                [CARD_RARITY_KEY] = (int)cards[i].CardRarity,
                [ATTACK_TYPE_KEY] = (int)cards[i].AttackType,
            };
        }
        data[sectionKey] = section;
    }

    /// <summary>
    /// The cards of a present section, entry by entry: an entry that is no card of the album is dropped
    /// with a warning and the others load. Null when the section is absent (or not a section, reported).
    /// </summary>
    public static List<CardDataDescriptor>? Read(JsonObject data, string sectionKey, Func<TypeSolder, AttackerType, bool> albumHolds)
    {
        if (!SaveSection.TryFind(data, sectionKey, out var section)) return null;
        var cards = new List<CardDataDescriptor>(section.Count);
        foreach (var (key, node) in section)
        {
            if (IsCardKey(key) && node is JsonObject entry
                && TryReadEnum(entry, SOLDIER_TYPE_KEY, out TypeSolder soldierType)
                && TryReadEnum(entry, CARD_RARITY_KEY, out CardRarity cardRarity)
                && TryReadEnum(entry, ATTACK_TYPE_KEY, out AttackerType attackType)
                && albumHolds(soldierType, attackType))
            {
                cards.Add(new CardDataDescriptor(soldierType, cardRarity, attackType));
            }
            else
            {
                SaveSection.Repair(sectionKey, key, $"{SaveSection.Show(node)} is no card of the album; dropped");
            }
        }
        return cards;
    }

    private static bool IsCardKey(string key) =>
        key.StartsWith(CardKeyPrefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(CardKeyPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static string CardKey(int position) => string.Format(CultureInfo.InvariantCulture, CARD_KEY_FORMAT, position);

    private static bool TryReadEnum<T>(JsonObject entry, string key, out T value) where T : struct, Enum
    {
        value = default;
        if (entry[key] is not JsonValue json) return false;
        string? text = json.GetValueKind() switch
        {
            JsonValueKind.Number => json.ToJsonString(),
            JsonValueKind.String => json.GetValue<string>(),
            _ => null,
        };
        return text != null && Enum.TryParse(text, ignoreCase: false, out value) && Enum.IsDefined(value);
    }
}
