namespace Core.PlayerModule;

/// <summary>A layout of the player's arena cells; the list index is the arena cell index.</summary>
public sealed class PlayerCommandDate
{
    /// <summary>The player's side of the arena grid.</summary>
    public const int CellCount = 15;

    public List<CellDate> CellComandPlayer = new();

    public static PlayerCommandDate Empty()
    {
        var layout = new PlayerCommandDate();
        for (int i = 0; i < CellCount; i++) layout.CellComandPlayer.Add(new CellDate(CellState.Empty, TypeSolder.Th_Empti));
        return layout;
    }

    /// <summary>A layout with cells of its own, so changing one never changes the other.</summary>
    public PlayerCommandDate Copy()
    {
        var copy = new PlayerCommandDate();
        foreach (var cell in CellComandPlayer) copy.CellComandPlayer.Add(new CellDate(cell.CellStateType, cell.TypeS));
        return copy;
    }
}
