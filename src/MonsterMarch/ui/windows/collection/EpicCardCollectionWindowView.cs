/*
 * Sets an album window apart as the epic collection by its window type, and registers it under
 * this class.
 */
using Core.UI;

namespace Core.MVP;

/// <summary>The window of the epic album.</summary>
public sealed class EpicCardCollectionWindowView : CollectionWindowView
{
    public EpicCardCollectionWindowView(CollectionWindowParts parts) : base(parts) { }

    public override Core.UI.WindowType Type => Core.UI.WindowType.EpicCollection;

    protected override void Register() => UIManager._instance.RegisterView(this);
}
