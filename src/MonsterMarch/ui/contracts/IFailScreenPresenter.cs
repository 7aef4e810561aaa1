using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The fail screen with its consolation coins and the retry button.</summary>
public interface IFailScreenPresenter : IPresenter<FailScreenModel, FailScreenProxyView, FailScreenView>
{
    void OnRetryTap();
    void AddCoinsLevelFaild(int coins);
}
