namespace Core.UI;

/// <summary>The card obtain presenter's link to its window.</summary>
public sealed class CardObtainWindowProxyView : BaseProxyView<CardObtainWindowView>
{
    public CardObtainWindowProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<CardObtainWindowView>();
}
