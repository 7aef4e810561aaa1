/*
 * Sets an album window apart as the common collection by its window type, and registers it under
 * this class.
 */
using Core.UI;

namespace Core.MVP;

/// <summary>The window of the common album.</summary>
public sealed class CardCollectionWindowView : CollectionWindowView
{
    public CardCollectionWindowView(CollectionWindowParts parts) : base(parts) { }

    public override Core.UI.WindowType Type => Core.UI.WindowType.Collection;

    protected override void Register() => UIManager._instance.RegisterView(this);
}
