using Configuration;
using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Monsters;

/// <summary>The showcase figure template of every epic monster of the catalogue, made from its descriptor's look.</summary>
public sealed class MonsterDemonstrationPrefabsConfig
{
    private readonly List<MonsterDemonstrationPrefabsData> _monsterDemonstrationPrefabsDataList = new();

    /// <summary>Every epic kind gets a figure; one without a descriptor to draw it from is a <see cref="ContentException"/>.</summary>
    public MonsterDemonstrationPrefabsConfig(MonsterItemDatabase catalogue, CharactersHolder characters)
    {
        foreach (var monster in catalogue.Monsters)
        {
            var descriptor = characters.GetPlayerSoldierDescriptor(monster.TypeSolder)
                ?? throw new ContentException(MonsterItemDatabase.FileName, monster.TypeSolder.ToString(),
                    $"the epic monster has no descriptor in {CharactersHolder.FileName} to make its showcase figure from");
            var look = descriptor.Look;
            _monsterDemonstrationPrefabsDataList.Add(new MonsterDemonstrationPrefabsData(monster.TypeSolder,
                new GameObjectTemplate($"Showcase {monster.TypeSolder}", world => Build(world, monster.TypeSolder, look))));
        }
    }

    public IReadOnlyList<MonsterDemonstrationPrefabsData> Prefabs => _monsterDemonstrationPrefabsDataList;

    /// <summary>The template of the first record of the kind; none for a kind that is not an epic monster.</summary>
    public GameObjectTemplate? GetDemoPrefab(TypeSolder kind)
    {
        foreach (var data in _monsterDemonstrationPrefabsDataList)
            if (data.TypeSolder == kind) return data.GameObjectPrefabs;
        return null;
    }

    private static GameObject Build(World world, TypeSolder kind, Look look)
    {
        var figure = DisplayFigure.Build(world, $"Showcase {kind}", look, ShowcaseAnimations.Shared);
        // Seen only through its place's picture, never in the scene.
        figure.Visible = false;
        figure.CastShadow = false;
        return figure.GameObject;
    }
}
