namespace Core.UI;

/// <summary>The no-ad popup presenter's link to its view.</summary>
public sealed class NoAdsPopupProxyView : BaseProxyView<NoAdsPopupView>
{
    public NoAdsPopupProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<NoAdsPopupView>();
}
