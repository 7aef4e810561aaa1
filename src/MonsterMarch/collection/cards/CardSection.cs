using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Core.Storage;

namespace Core.CardCollection;

/// <summary>
/// The save file's form of an album's unlocked cards: entries "Card_0", "Card_1" … in album order.
/// On reading, each value may be the enumeration's number or its name.
/// </summary>
internal static class CardSection
{
    public const string CARD_KEY_FORMAT = "Card_{0}";
    public const string SOLDIER_TYPE_KEY = "SoldierType";
    public const string CARD_RARITY_KEY = "CardRarity";
    public const string ATTACK_TYPE_KEY = "AttackType";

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

    /// <summary>False when the section is absent, or damaged (then with a warning).</summary>
    public static bool TryRead(JsonObject data, string sectionKey, out List<CardDataDescriptor> cards)
    {
        cards = new List<CardDataDescriptor>();
        if (!SaveSection.TryFind(data, sectionKey, out var section)) return false;
        for (int i = 0; i < section.Count; i++)
        {
            if (section[CardKey(i)] is not JsonObject entry
                || !TryReadEnum(entry, SOLDIER_TYPE_KEY, out TypeSolder soldierType)
                || !TryReadEnum(entry, CARD_RARITY_KEY, out CardRarity cardRarity)
                || !TryReadEnum(entry, ATTACK_TYPE_KEY, out AttackerType attackType))
            {
                SaveSection.WarnMalformed(sectionKey);
                return false;
            }
            cards.Add(new CardDataDescriptor(soldierType, cardRarity, attackType));
        }
        return true;
    }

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
