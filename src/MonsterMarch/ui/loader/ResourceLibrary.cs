using MonsterMarch.Engine;

namespace Core.View.Manager;

/// <summary>Templates the loader can instantiate, by resource path.</summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, GameObjectTemplate> _templates = new(StringComparer.Ordinal);

    public void Register(string path, GameObjectTemplate template) => _templates[path] = template;

    /// <summary>The template at <paramref name="path"/>; a missing one is logged and gives null.</summary>
    public GameObjectTemplate? Load(string? path)
    {
        if (path != null && _templates.TryGetValue(path, out var template)) return template;
        Log.Error($"Resource {path ?? "(no path)"} did not exist");
        return null;
    }
}
