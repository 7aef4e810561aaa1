/*
 * Turns one level's JSON object into an ArenaContent, or throws a ContentException naming the file
 * and the faulty entry. Read takes both cell grids first, then compares their cells with one
 * another, and last fills the enemy team by cell index. The characters holder must be loaded
 * beforehand, because enemy kinds are looked up in it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Core;
using Core.PlayerModule;

namespace Configuration;

/// <summary>Reads a level's arena: both grids of cells and the enemy team, placed beyond the arena entrance.</summary>
internal static class ArenaContentReader
{
    // Closer than this, two fighters would stand inside each other.
    private const float MinCellSpacing = 0.3f;

    public static ArenaContent Read(JsonObject obj, float arenaEntranceZ, CharactersHolder characters, string file, string entry)
    {
        var playerCells = ReadCells(obj, "playerCells", arenaEntranceZ, file, entry);
        var enemyCells = ReadCells(obj, "enemyCells", arenaEntranceZ, file, entry);
        CheckSpacing(playerCells, enemyCells, file, entry);
        return new ArenaContent(playerCells, enemyCells, ReadEnemyTeam(obj, characters, file, entry));
    }

    private static List<Vector3> ReadCells(JsonObject obj, string key, float arenaEntranceZ, string file, string entry)
    {
        var items = ContentJson.Array(obj, key, file, entry);
        if (items.Count != PlayerCommandDate.CellCount)
            throw new ContentException(file, $"{entry}.{key}", $"must list {PlayerCommandDate.CellCount} cells, not {items.Count}");
        var cells = new List<Vector3>(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            string at = $"{entry}.{key}[{i}]";
            var cell = ContentFields.Position(ContentFields.Item(items, i, file, at), file, at);
            // A cell exactly on the entrance line is refused too: with the entrance at z 20, z 20
            // fails and z 20.5 passes.
            if (cell.Z <= arenaEntranceZ) throw new ContentException(file, at, $"a cell must stand in the arena, beyond the arena entrance at z {arenaEntranceZ}");
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>
    /// Tests both grids as one list, so a player cell too near an enemy cell is refused like two
    /// cells of one grid. Cells 0.2 apart fail, cells 0.5 apart pass.
    /// </summary>
    private static void CheckSpacing(List<Vector3> playerCells, List<Vector3> enemyCells, string file, string entry)
    {
        var all = new List<(Vector3 Position, string Name)>(playerCells.Count + enemyCells.Count);
        for (int i = 0; i < playerCells.Count; i++) all.Add((playerCells[i], $"playerCells[{i}]"));
        for (int i = 0; i < enemyCells.Count; i++) all.Add((enemyCells[i], $"enemyCells[{i}]"));
        // Starting b at a + 1 tests each pair once and never a cell against itself.
        for (int a = 0; a < all.Count; a++)
            for (int b = a + 1; b < all.Count; b++)
                if (Vector3.Distance(all[a].Position, all[b].Position) < MinCellSpacing)
                    throw new ContentException(file, entry, $"{all[a].Name} and {all[b].Name} overlap (closer than {MinCellSpacing})");
    }

    private static TypeSolder[] ReadEnemyTeam(JsonObject obj, CharactersHolder characters, string file, string entry)
    {
        // Cells the list does not mention keep the enum's zero value, which the duplicate test
        // below relies on being Th_Empti.
        var team = new TypeSolder[PlayerCommandDate.CellCount];
        var items = ContentJson.Array(obj, "enemyTeam", file, entry);
        if (items.Count == 0) throw new ContentException(file, $"{entry}.enemyTeam", "a level needs at least one enemy");
        for (int i = 0; i < items.Count; i++)
        {
            string at = $"{entry}.enemyTeam[{i}]";
            var item = ContentFields.Item(items, i, file, at);
            int cell = ContentJson.Int(item, "cell", file, at);
            if (cell < 0 || cell >= team.Length)
                throw new ContentException(file, at, $"cell {cell} is outside the enemy grid (0 to {team.Length - 1})");
            var kind = ContentJson.Kind(item, "kind", file, at);
            // This also refuses Th_Empti, since CharacterDescriptorReader lets no descriptor have
            // that kind. A filled cell therefore never looks empty to the duplicate test.
            if (characters.GetEnemySoldierDescriptor(kind) == null)
                throw new ContentException(file, at, $"{kind} has no enemy descriptor in {CharactersHolder.FileName}");
            if (team[cell] != TypeSolder.Th_Empti) throw new ContentException(file, at, $"cell {cell} is given twice");
            team[cell] = kind;
        }
        return team;
    }
}
