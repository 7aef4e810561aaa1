namespace Core.Events;

/// <summary>The unlock button of an epic card was pressed.</summary>
public sealed class EpicCardPurchaseData
{
    public TypeSolder TypeSolder;
}
