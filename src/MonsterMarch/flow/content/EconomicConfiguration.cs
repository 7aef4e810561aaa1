namespace Configuration;

/// <summary>The economy's settings: the fighter prices.</summary>
public sealed class EconomicConfiguration
{
    public const string FileName = "economy.json";

    /// <summary>No sane price is higher; a price near the 32-bit limit is a typing slip, not a design.</summary>
    public const int MostSanePrice = 1_000_000_000;

    public EconomicConfiguration(AddFightersConfiguration addFightersConfiguration) => AddFightersConfiguration = addFightersConfiguration;

    public AddFightersConfiguration AddFightersConfiguration { get; }

    /// <summary>Reads the economy from its content file; any fault is a <see cref="ContentException"/>.</summary>
    public static EconomicConfiguration Parse(string json, string file = FileName)
    {
        var root = ContentJson.ParseObject(json, file);
        var prices = ContentFields.Object(root, "addFighters", file, "economy");
        const string entry = "addFighters";
        int baseCost = ContentJson.Int(prices, "baseCost", file, entry);
        int coefficient = ContentJson.Int(prices, "costLevelCoefficient", file, entry);
        if (baseCost < 1) throw new ContentException(file, entry, "\"baseCost\" must be at least 1");
        if (coefficient < 0) throw new ContentException(file, entry, "\"costLevelCoefficient\" must not be negative");
        if (baseCost > MostSanePrice) throw new ContentException(file, entry, $"\"baseCost\" {baseCost} is above the sane most of {MostSanePrice}");
        if (coefficient > MostSanePrice)
            throw new ContentException(file, entry, $"\"costLevelCoefficient\" {coefficient} is above the sane most of {MostSanePrice}");
        return new EconomicConfiguration(new AddFightersConfiguration(baseCost, coefficient));
    }
}
