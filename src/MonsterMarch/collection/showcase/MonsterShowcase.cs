using MonsterMarch.Engine;

namespace Core.Monsters;

/// <summary>Places the showcase: its hidden group with one place per display type, each with the picture its widget shows.</summary>
public static class MonsterShowcase
{
    public static MonsterSceneView Build(World world, MonsterDemonstrationPrefabsConfig config)
    {
        var holder = new GameObject(world, "MonsterSceneView");
        var view = holder.AddComponent<MonsterSceneView>();
        var group = new GameObject(world, "MonsterGroup");
        group.SetActive(false);
        view._monsterGroup = group;
        foreach (var type in Enum.GetValues<DisplayType>())
        {
            var node = new GameObject(world, $"Place {type}", group.Transform).Transform;
            var picture = new Figures.LiveFigurePicture();
            SpriteCatalog.Shared.RegisterDrawing(MonsterSceneView.PictureOf(type), picture);
            view._monsterDemos.Add(new MonsterDemonstration(node, type, picture));
        }
        view.Constructor(config);
        return view;
    }
}
