using Core.MVP;

namespace Core.UI;

/// <summary>The epic album presenter's link to its window.</summary>
public sealed class EpicCardCollectionWindowProxyView : BaseProxyView<EpicCardCollectionWindowView>
{
    public EpicCardCollectionWindowProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<EpicCardCollectionWindowView>();
}
