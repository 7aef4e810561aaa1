namespace Configuration;

/// <summary>The economy's settings: the fighter prices.</summary>
public sealed class EconomicConfiguration
{
    public const string FileName = "economy.json";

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
        return new EconomicConfiguration(new AddFightersConfiguration(baseCost, coefficient));
    }
}
