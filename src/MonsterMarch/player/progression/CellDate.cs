namespace Core.PlayerModule;

/// <summary>One arena cell of a saved layout.</summary>
public sealed class CellDate
{
    public CellState CellStateType;
    public TypeSolder TypeS;

    public CellDate(CellState cellStateType, TypeSolder typeS)
    {
        CellStateType = cellStateType;
        TypeS = typeS;
    }
}
