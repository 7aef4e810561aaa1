using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The advertising consent notice with its three links and the accept button.</summary>
public interface IConsentWindowPresenter : IPresenter<ConsentWindowProxyView, ConsentUI>
{
    void OpenTerms();
    void OpenPolicy();
    void OpenPartners();
    void CloseConsentHandler();
}
