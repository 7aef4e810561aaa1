/*
 * Links the consent notice to the rest of the game: the view's link buttons come here to open
 * configured addresses in the browser, and its closing comes here to be posted as an event.
 */
using Configuration;
using Core.Events;
using Core.UI;
using MonsterMarch.Engine;

namespace Core.View.Presenters;

/// <summary>The consent notice's presenter: opens the maker's pages and reports the acceptance.</summary>
public sealed class ConsentWindowPresenter : IConsentWindowPresenter
{
    private readonly IBrowser _browser;
    private readonly DeploymentSettings _deploymentSettings;

    public ConsentWindowPresenter(ConsentWindowProxyView proxyView, IBrowser browser, DeploymentSettings deploymentSettings)
    {
        ProxyView = proxyView;
        _browser = browser;
        _deploymentSettings = deploymentSettings;
    }

    public ConsentWindowProxyView ProxyView { get; }

    public void OpenTerms() => _browser.Open(_deploymentSettings.TermsOfUseUrl);

    public void OpenPolicy() => _browser.Open(_deploymentSettings.PrivacyPolicyUrl);

    public void OpenPartners() => _browser.Open(_deploymentSettings.PartnersUrl);

    public void CloseConsentHandler() => EventAggregator.Post(this, new OnCloseConsent());

    public void Init()
    {
        // Init has to run before Show: it fetches the view once and gives it this presenter.
        // Without a view, Init, Show and Hide do nothing further.
        if (!ProxyView.IsPrepared) ProxyView.Prepare();
        ProxyView.View?.InitPresenter(this);
    }

    public void Show() => ProxyView.View?.Show();

    public void Hide() => ProxyView.View?.Hide();

    public void Destroy() { }
}
