namespace Core.View.Presenters;

/// <summary>The epic album window's model, as empty as the common one.</summary>
public sealed class EpicCardCollectionWindowModel : CardCollectionWindowModel
{
}
