/*
 * Implements the win screen without any view: calls that carry a result are stored in public
 * fields for a test to read, and the others do nothing. The nullable fields stay null until their
 * method is called, which tells "not told" apart from false or zero.
 */
using Core.UI;
using Core.View.Presenters;

namespace MonsterMarch.Tests.Flow;

/// <summary>A win screen that remembers what the finish state told it.</summary>
internal sealed class RecordingWinScreen : IWinScreenPresenter
{
    public bool Shown;
    public bool? AdGroupShown;
    public float? Indicator;
    /// <summary>
    /// Is 0 both before a call and after a reward of 0.
    /// </summary>
    public int LevelReward;
    public IntProperty? MultipliedCoins;

    public void Show() => Shown = true;
    public void Hide() => Shown = false;
    public void Init() { }
    public void Destroy() { }
    public void OnNextTap() { }
    public void OnDenyTap() { }
    public void AddCoinsToLevelComplete(int coins) => LevelReward = coins;
    public void UpdateIndicator(float position) => Indicator = position;
    public void AnimatedCashViewAdding(int startMoney, int endMoneyInput, float duration) { }
    public void ToggleAdGroup(bool status) => AdGroupShown = status;
    public void OnNoAdNextTap() { }
    public void SetMultipliedCoinsProperty(IntProperty property) => MultipliedCoins = property;
}
