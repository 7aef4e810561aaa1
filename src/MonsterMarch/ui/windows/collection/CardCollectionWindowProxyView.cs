using Core.MVP;

namespace Core.UI;

/// <summary>The common album presenter's link to its window.</summary>
public sealed class CardCollectionWindowProxyView : BaseProxyView<CardCollectionWindowView>
{
    public CardCollectionWindowProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<CardCollectionWindowView>();
}
