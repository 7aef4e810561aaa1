using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The win screen with its reward, multiplier indicator and the three ways on.</summary>
public interface IWinScreenPresenter : IPresenter<WinScreenModel, WinScreenProxyView, WinScreenView>
{
    void OnNextTap();
    void OnDenyTap();
    void AddCoinsToLevelComplete(int coins);
    void UpdateIndicator(float position);
    void AnimatedCashViewAdding(int startMoney, int endMoneyInput, float duration);
    void ToggleAdGroup(bool status);
    void OnNoAdNextTap();
    void SetMultipliedCoinsProperty(IntProperty property);
}
