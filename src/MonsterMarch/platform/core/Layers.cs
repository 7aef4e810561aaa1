namespace MonsterMarch.Engine;

/// <summary>The named layers of the game and masks built from them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Cell = 8;
    public const int NavMeshSurface = 9;
    public const int Player = 10;

    private static readonly string[] Names = BuildNames();

    public const int AllMask = ~0;

    public static string NameOf(int layer) => (uint)layer < 32 ? Names[layer] : "";

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>A mask of the named layers; unknown names are ignored.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int MaskOf(int layer) => 1 << layer;

    private static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[UI] = "UI";
        names[Cell] = "Cell";
        names[NavMeshSurface] = "NavMeshSurface";
        names[Player] = "Player";
        return names;
    }
}
