/*
 * Passes the consolation coins through the model to the fail view, and sends the retry tap to the
 * use cases, which switch the gameplay machine to Prepare before the application machine to
 * Loading.
 */
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The fail screen's presenter: shows the consolation coins and retries the level.</summary>
public sealed class FailScreenPresenter
    : BasePresenter<FailScreenModel, FailScreenProxyView, FailScreenView, FailScreenUseCases>, IFailScreenPresenter
{
    public FailScreenPresenter(FailScreenModel model, FailScreenProxyView proxyView, FailScreenUseCases useCases)
        : base(model, proxyView, useCases) { }

    public void OnRetryTap() => UseCases.OnNextTap();

    public void AddCoinsLevelFaild(int coins) => Model.AddCoinslevelFaild.SetValue(coins, true);

    protected override void BindModel(FailScreenView view)
    {
        view.SetTryAgainAction(OnRetryTap);
        // Push and Follow take the same property and the same setter, so a change to one line
        // belongs in the other too.
        Push(Model.AddCoinslevelFaild, view.AddCoinsLevelFaild);
        Follow(Model.AddCoinslevelFaild, view.AddCoinsLevelFaild);
    }

    protected override void InitView(FailScreenView view)
    {
        view.Init();
        view.InitPresenter(this);
    }
}
