using Core.UI;

namespace Core.View.Presenters;

/// <summary>Shows and hides the no-ad notice; it has nothing to bind.</summary>
public sealed class NoAdsPopupPresenter : OverlayPresenter<INoAdsPopupPresenter, NoAdsPopupProxyView, NoAdsPopupView>, INoAdsPopupPresenter
{
    public NoAdsPopupPresenter(NoAdsPopupProxyView proxyView) : base(proxyView) { }

    protected override INoAdsPopupPresenter Self => this;
}
