/*
 * Builds a CharacterDescriptor from one JSON object, throwing a ContentException at the first
 * faulty field. The picture ids are not set here; CharactersHolder.Parse fills them in once its
 * own checks have passed.
 */
using System.Text.Json.Nodes;
using Core;

namespace Configuration;

/// <summary>Reads one character descriptor: kind, name, rarity, stats and look.</summary>
internal static class CharacterDescriptorReader
{
    public static CharacterDescriptor Read(JsonObject obj, string file, string entry)
    {
        var kind = ContentJson.Kind(obj, "kind", file, entry);
        if (kind == TypeSolder.Th_Empti) throw new ContentException(file, entry, "kind must not be Th_Empti");
        // From here on faults name the kind as well as the position, for example "enemySoldiers[2]
        // Th_Red".
        entry = $"{entry} {kind}";
        string name = ContentJson.String(obj, "name", file, entry);
        if (name.Trim().Length == 0) throw new ContentException(file, entry, "\"name\" must not be empty");
        return new CharacterDescriptor
        {
            SoldierType = kind,
            Name = name,
            CardRarity = ContentFields.Named<CardRarity>(obj, "rarity", file, entry),
            HP = WholePoints(obj, "hp", file, entry),
            Damage = WholePoints(obj, "damage", file, entry),
            AttackDistance = ContentFields.Positive(obj, "attackDistance", file, entry),
            AttackType = ContentFields.Named<AttackerType>(obj, "attackType", file, entry),
            Look = LookReader.Read(ContentFields.Object(obj, "look", file, entry), file, $"{entry}.look"),
        };
    }

    // Fighters truncate hit points and damage to whole numbers, so anything below 1 would be 0.
    private static float WholePoints(JsonObject obj, string key, string file, string entry)
    {
        float value = ContentJson.Float(obj, key, file, entry);
        // The negated comparison also catches NaN, for which value < 1f would be false; IsFinite
        // then refuses infinity. So 0.9 fails, while 1.5 passes and is returned unrounded.
        if (!(value >= 1f) || !float.IsFinite(value)) throw new ContentException(file, entry, $"\"{key}\" must be at least 1");
        return value;
    }
}
