using Core.Monsters;
using MonsterMarch.Engine;

namespace Configuration;

/// <summary>
/// Every content file, read once at start in the order they depend on each other: the catalogue, the characters
/// (checked against the catalogue), the levels (checked against the characters), the economy, the deployment and the level map.
/// </summary>
public sealed class GameContent
{
    private GameContent(MonsterItemDatabase monsterItemDatabase, CharactersHolder charactersHolder, ResourceHolder resourceHolder,
        EconomicConfiguration economicConfiguration, DeploymentSettings deploymentSettings, MapSettings mapSettings)
    {
        MonsterItemDatabase = monsterItemDatabase;
        CharactersHolder = charactersHolder;
        ResourceHolder = resourceHolder;
        EconomicConfiguration = economicConfiguration;
        DeploymentSettings = deploymentSettings;
        MapSettings = mapSettings;
    }

    public MonsterItemDatabase MonsterItemDatabase { get; }
    public CharactersHolder CharactersHolder { get; }
    public ResourceHolder ResourceHolder { get; }
    public EconomicConfiguration EconomicConfiguration { get; }
    public DeploymentSettings DeploymentSettings { get; }
    public MapSettings MapSettings { get; }

    /// <summary>Loads all content; the first fault stops with a <see cref="ContentException"/> naming file, entry and fault.</summary>
    public static GameContent Load(ContentFiles files, Func<string, string?> environment)
    {
        var catalogue = MonsterItemDatabase.Parse(Read(files, MonsterItemDatabase.FileName));
        var characters = CharactersHolder.Parse(Read(files, CharactersHolder.FileName), catalogue);
        return new GameContent(
            catalogue,
            characters,
            ResourceHolder.Parse(Read(files, ResourceHolder.FileName), characters),
            EconomicConfiguration.Parse(Read(files, EconomicConfiguration.FileName)),
            DeploymentSettings.Parse(Read(files, DeploymentSettings.FileName), environment),
            MapSettings.Parse(Read(files, MapSettings.FileName)));
    }

    private static string Read(ContentFiles files, string file)
    {
        try
        {
            return files.ReadText(file);
        }
        catch (MissingContentFileException e)
        {
            throw new ContentException(file, "file", $"is missing from {e.Folder}");
        }
    }
}
