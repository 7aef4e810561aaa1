using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Core.Storage;
using MonsterMarch.Engine;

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
    /// The cells of a well-formed layout, fitted to the arena's cell count: the arena never saves another
    /// count, and fitting keeps the rest of the progress of a hand-edited file.
    /// </summary>
    public static bool TryRead(JsonObject section, string key, [NotNullWhen(true)] out List<CellDate>? cells)
    {
        cells = null;
        if (section[key] is not JsonObject layout || layout[CellsKey] is not JsonArray array) return false;
        var read = new List<CellDate>(PlayerCommandDate.CellCount);
        foreach (var node in array)
        {
            if (node is not JsonObject cell
                || !SaveSection.TryReadEnum(cell, StateKey, out CellState state)
                || !SaveSection.TryReadEnum(cell, KindKey, out TypeSolder kind))
            {
                return false;
            }
            if (read.Count < PlayerCommandDate.CellCount) read.Add(new CellDate(state, kind));
        }
        if (array.Count != PlayerCommandDate.CellCount)
        {
            Log.Warning($"{key} has {array.Count} cells instead of {PlayerCommandDate.CellCount}; fitted to the arena");
        }
        while (read.Count < PlayerCommandDate.CellCount) read.Add(new CellDate(CellState.Empty, TypeSolder.Th_Empti));
        cells = read;
        return true;
    }
}
