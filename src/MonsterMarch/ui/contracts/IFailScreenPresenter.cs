using Core.MVP;

namespace Core.View.Presenters;

/// <summary>The fail screen with its consolation coins and the retry button.</summary>
public interface IFailScreenPresenter : IPresenter
{
    void OnRetryTap();
    void AddCoinsLevelFaild(int coins);
}
