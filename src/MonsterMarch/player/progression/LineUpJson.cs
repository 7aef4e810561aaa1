using System.Globalization;
using System.Text.Json.Nodes;
using Configuration;
using Core.Storage;

namespace Core.PlayerModule;

/// <summary>A layout's form in the save file: {"CellComandPlayer": [{"CellStateType": n, "TypeS": n}, ...]}.</summary>
internal static class LineUpJson
{
    private const string CellsKey = "CellComandPlayer";
    private const string StateKey = "CellStateType";
    private const string KindKey = "TypeS";

    public static JsonObject Write(PlayerCommandDate layout)
    {
        var cells = new JsonArray();
        foreach (var cell in layout.CellComandPlayer)
        {
            cells.Add(new JsonObject { [StateKey] = (int)cell.CellStateType, [KindKey] = (int)cell.TypeS });
        }
        return new JsonObject { [CellsKey] = cells };
    }

    /// <summary>
    /// The cells of a layout, cell by cell, fitted to the arena's cell count: a cell that is not one of a
    /// player's fighters (an undefined kind, as a newer build could write, or a boss) is read as empty and
    /// reported, the other cells keep their fighters. Null, reported, when there is no layout to read.
    /// </summary>
    public static List<CellDate>? Read(JsonObject section, string sectionKey, string key)
    {
        if (section[key] is not JsonObject layout || layout[CellsKey] is not JsonArray array)
        {
            SaveSection.Repair(sectionKey, key, $"{SaveSection.Show(section[key])} is no line-up; the current one is kept");
            return null;
        }
        var cells = new List<CellDate>(PlayerCommandDate.CellCount);
        for (int i = 0; i < array.Count && cells.Count < PlayerCommandDate.CellCount; i++) cells.Add(ReadCell(array[i], sectionKey, key, i));
        if (array.Count != PlayerCommandDate.CellCount)
        {
            SaveSection.Repair(sectionKey, key, $"{array.Count} cells instead of {PlayerCommandDate.CellCount}; fitted to the arena");
        }
        while (cells.Count < PlayerCommandDate.CellCount) cells.Add(EmptyCell());
        return cells;
    }

    private static CellDate ReadCell(JsonNode? node, string sectionKey, string key, int index)
    {
        if (node is JsonObject cell && SaveSection.TryReadEnum(cell, StateKey, out CellState state)
            && SaveSection.TryReadEnum(cell, KindKey, out TypeSolder kind) && !CharactersHolder.IsBossKind(kind))
        {
            return new CellDate(state, kind);
        }
        string entry = string.Create(CultureInfo.InvariantCulture, $"{key} cell {index}");
        SaveSection.Repair(sectionKey, entry, $"{SaveSection.Show(node)} holds no fighter of the player; the cell is left empty");
        return EmptyCell();
    }

    private static CellDate EmptyCell() => new(CellState.Empty, TypeSolder.Th_Empti);
}
