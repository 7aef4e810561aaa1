/*
 * Stands between the win screen's buttons, its model and its view. Taps pass a per-button lock and
 * go on to the use cases. Level and coin amounts reach the view through model properties, while
 * the indicator, the cash count and the ad group go straight to the view and are dropped when
 * there is none.
 */
using Core.MVP;
using Core.UI;
using Tools;

namespace Core.View.Presenters;

/// <summary>
/// The win screen's presenter. Each of the three buttons locks itself for a second after a tap, so a
/// double tap asks for one ad or pays one reward.
/// </summary>
public sealed class WinScreenPresenter
    : BasePresenter<WinScreenModel, WinScreenProxyView, WinScreenView, WinScreenUseCases>, IWinScreenPresenter,
    IPresenter<WinScreenModel, WinScreenProxyView, WinScreenView>
{
    public const float TapLockSeconds = 1f;

    /// <summary>
    /// Built once in the constructor and handed to every delayed unlock; each reopens only its own
    /// button.
    /// </summary>
    private readonly Action _unlockNext;
    private readonly Action _unlockDeny;
    private readonly Action _unlockNoAdNext;
    private bool nextTapAccess = true;
    private bool denyTapAccess = true;
    private bool noAdNextTapAccess = true;

    public WinScreenPresenter(WinScreenModel model, WinScreenProxyView proxyView, WinScreenUseCases useCases)
        : base(model, proxyView, useCases)
    {
        _unlockNext = () => nextTapAccess = true;
        _unlockDeny = () => denyTapAccess = true;
        _unlockNoAdNext = () => noAdNextTapAccess = true;
    }

    public void OnNextTap()
    {
        if (!nextTapAccess) return;
        UseCases.OnRewardButtonTap();
        // Locked only once the use case has returned. A second tap 0.4 seconds later stops at the
        // check above; after TapLockSeconds the delayed action opens the button again.
        nextTapAccess = false;
        CoroutineManager.DelayAction(TapLockSeconds, _unlockNext);
    }

    public void OnDenyTap()
    {
        if (!denyTapAccess) return;
        UseCases.OnDenyTap();
        denyTapAccess = false;
        CoroutineManager.DelayAction(TapLockSeconds, _unlockDeny);
    }

    public void AddCoinsToLevelComplete(int coins) => Model.AddCoinslevelComplit.SetValue(coins, true);

    public void UpdateIndicator(float position) => View?.SetIndicatorPosition(position);

    /// <summary>
    /// Bypasses the model: the view's tween writes the earned coins text itself, so
    /// AddCoinslevelComplit keeps its value.
    /// </summary>
    public void AnimatedCashViewAdding(int startMoney, int endMoneyInput, float duration) =>
        View?.AnimatedCashViewAdding(startMoney, endMoneyInput, duration);

    public void ToggleAdGroup(bool status) => View?.ToggleAdGroup(status);

    public void OnNoAdNextTap()
    {
        if (!noAdNextTapAccess) return;
        UseCases.OnNoAdNextTap();
        noAdNextTapAccess = false;
        CoroutineManager.DelayAction(TapLockSeconds, _unlockNoAdNext);
    }

    public void SetMultipliedCoinsProperty(IntProperty property)
    {
        Model.AddCoinsMultiplied = property;
        // The present value is not pushed here, so the offer text waits for the property's next
        // change.
        property.OnValueChanged += ShowMultipliedCoins;
    }

    protected override void BindModel(WinScreenView view)
    {
        Push(Model.MoneyValue, view.SetCoinsValue);
        Follow(Model.MoneyValue, view.SetCoinsValue);
        // The view prints one less than this value: 5 reads as level 4 completed.
        Push(Model.levelProgressValue, view.SetProgressValue);
        Follow(Model.levelProgressValue, view.SetProgressValue);
        Push(Model.AddCoinslevelComplit, view.SetCoinsLevelComplid);
        Follow(Model.AddCoinslevelComplit, view.SetCoinsLevelComplid);
    }

    protected override void InitView(WinScreenView view)
    {
        // Must come before Init, which wires the offer and decline buttons to the stored presenter
        // and returns early without one.
        view.InitPresenter(this);
        view.Init();
    }

    private void ShowMultipliedCoins(int coins) => View?.SetCoinsMultiplied(coins);
}
