using Core.MVP;

namespace Core.View.Presenters;

/// <summary>The advertising consent notice with its three links and the accept button.</summary>
public interface IConsentWindowPresenter : IPresenter
{
    void OpenTerms();
    void OpenPolicy();
    void OpenPartners();
    void CloseConsentHandler();
}
