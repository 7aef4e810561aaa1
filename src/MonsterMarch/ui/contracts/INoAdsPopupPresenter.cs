using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The popup telling the player that no advertisement could be shown.</summary>
public interface INoAdsPopupPresenter : IPresenter<NoAdsPopupProxyView, NoAdsPopupView>
{
}
