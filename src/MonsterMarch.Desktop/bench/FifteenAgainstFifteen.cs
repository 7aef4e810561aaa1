using System.Text.Json.Nodes;
using Core;
using Core.Composition;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// The fight of the render bench: the shipped content with every level's enemy team made fifteen
/// strong, and a player team of fifteen set on the second level (the first holds the lesson) once
/// the first lobby is up; then the arena and its fight as --start-fight plays them.
/// </summary>
public sealed class FifteenAgainstFifteen : Behaviour
{
    public const int Level = 2;

    private GameContainer _game = null!;

    /// <summary>A copy of the content folder in <paramref name="folder"/> whose levels all have the fifteen enemies.</summary>
    public static ContentFiles WriteContent(string folder)
    {
        CopyFolder(ContentFolder.Path, folder);
        string levelsPath = Path.Combine(folder, "levels.json");
        var root = JsonNode.Parse(File.ReadAllText(levelsPath))!.AsObject();
        foreach (string list in (string[])["levels", "repeatingLevels"])
            foreach (var level in root[list]!.AsArray())
                if (level?["arena"] is JsonObject arena) arena["enemyTeam"] = Team();
        File.WriteAllText(levelsPath, root.ToJsonString());
        return new ContentFiles(folder);
    }

    public static void Attach(World world, GameContainer game)
    {
        var holder = new GameObject(world, nameof(FifteenAgainstFifteen));
        holder.SetActive(false);
        holder.AddComponent<FifteenAgainstFifteen>()._game = game;
        holder.SetActive(true);
    }

    protected override void Update()
    {
        if (_game.GameplayMachine.Current?.State != GameplayStates.Lobby) return;
        Enabled = false;
        var progression = _game.LevelProgression;
        for (int cell = 0; cell < PlayerCommandDate.CellCount; cell++) progression.AddNewPlayerToTeam(Kind(cell), cell);
        progression.CurrentLevel.SetValue(Level);
        _game.GameplayMachine.SwitchToState(GameplayStates.Prepare);
        StartScreenDirector.Attach(World, _game, "arena");
        FightStarter.Attach(World, _game);
    }

    /// <summary>Melee fighters in the two front rows, ranged ones behind, as the battle bench has them.</summary>
    private static TypeSolder Kind(int cell) => (cell / 5) switch
    {
        0 => TypeSolder.Th_White,
        1 => TypeSolder.Th_pink,
        _ => TypeSolder.R_Tribal,
    };

    private static JsonArray Team()
    {
        var team = new JsonArray();
        for (int cell = 0; cell < PlayerCommandDate.CellCount; cell++)
            team.Add(new JsonObject { ["cell"] = cell, ["kind"] = Kind(cell).ToString() });
        return team;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
