namespace Core.Events;

/// <summary>Runner soldiers were left without a free arena cell.</summary>
public sealed class BalanceBySquadToFillTheCellsEvents
{
    public int CountOfSoldiersLeft;
}
