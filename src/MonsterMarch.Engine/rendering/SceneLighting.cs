namespace MonsterMarch.Engine;

/// <summary>Puts <see cref="Settings"/> in force for the scene; without one the renderer uses the defaults.</summary>
public sealed class SceneLighting : Behaviour
{
    public LightingSettings Settings { get; set; } = LightingSettings.Default;

    /// <summary>The settings of the first active lighting in the world, else the defaults.</summary>
    public static LightingSettings For(World world)
    {
        var set = world.Set<SceneLighting>();
        return set.Count > 0 ? set[0].Settings : LightingSettings.Default;
    }

    protected override void OnEnable() => World.Set<SceneLighting>().Add(this);

    protected override void OnDisable() => World.Set<SceneLighting>().Remove(this);
}
