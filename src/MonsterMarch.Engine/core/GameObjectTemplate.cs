namespace MonsterMarch.Engine;

/// <summary>A named recipe that builds a fresh object tree each time it is instantiated.</summary>
public sealed class GameObjectTemplate
{
    private readonly Func<World, GameObject> _build;

    public GameObjectTemplate(string name, Func<World, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(World world) => _build(world);

    public override string ToString() => Name;
}
