using Core.Ads;
using Core.Analytics;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.Map;
using Core.Level;
using Core.PlayerModule;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Engine;
using Tools;

namespace Core.States;

/// <summary>
/// The end of a level attempt: the result is reported and paid or offered, an interstitial may
/// run, the win or fail screen opens, and the progress is saved. The win reward waits for the
/// player's choice; leaving the game while the win screen is open pays the base reward at once,
/// and a choice made afterwards pays only what the base did not cover.
/// </summary>
public sealed class FinishState : BaseState<GameplayStates>, IDisposable
{
    public const float CoinsAnimDuration = 1f;
    public const int MinScaleAdLevel = 3;

    /// <summary>The multiply group appears from this level on.</summary>
    public const int MinAdGroupLevel = 3;

    private readonly int[] _multipliers = { 2, 3, 4, 3, 2 };
    private readonly IntProperty _multipliedCoinsProperty = new(0);
    private readonly LevelController _levelController;
    private readonly IWinScreenPresenter _winScreenPresenter;
    private readonly IFailScreenPresenter _failScreenPresenter;
    private readonly ILevelProgression _levelProgression;
    private readonly IWallet _wallet;
    private readonly IRewardManager _rewardManager;
    private readonly IMapController _mapController;
    private readonly AdsManager _adsManager;
    private readonly AnalyticManager _analyticManager;
    private readonly INoAdsPopupPresenter _noAdsPopupPresenter;
    private readonly Action _openWinScreen;
    private readonly Action _openLoseScreen;
    private readonly Action _countSuccessfulReward;
    private readonly Action _showNoAdsPopup;
    private readonly Action<float> _setScaleIndicator;
    private readonly Action<object?, ApplicationLeavingEvent> _onApplicationLeaving;
    private float _indicatorPosition;
    private Tween? _scaleTweener;
    private int _currentReward;
    private int _rewardPaid;
    private bool _winScreenOpen;
    private bool _rewardChosen;
    private int _visit;

    public FinishState(LevelController levelController, IWinScreenPresenter winScreenPresenter, IFailScreenPresenter failScreenPresenter,
        ILevelProgression levelProgression, IWallet wallet, IRewardManager rewardManager, IMapController mapController,
        AdsManager adsManager, AnalyticManager analyticManager, INoAdsPopupPresenter noAdsPopupPresenter)
    {
        _levelController = levelController;
        _winScreenPresenter = winScreenPresenter;
        _failScreenPresenter = failScreenPresenter;
        _levelProgression = levelProgression;
        _wallet = wallet;
        _rewardManager = rewardManager;
        _mapController = mapController;
        _adsManager = adsManager;
        _analyticManager = analyticManager;
        _noAdsPopupPresenter = noAdsPopupPresenter;
        _openWinScreen = OpenWinScreen;
        _openLoseScreen = OpenLoseScreen;
        _countSuccessfulReward = CountSuccessfulReward;
        _showNoAdsPopup = ShowNoAdsPopup;
        _setScaleIndicator = SetScaleIndicator;
        _onApplicationLeaving = OnApplicationLeaving;
        _winScreenPresenter.Init();
        _failScreenPresenter.Init();
        _winScreenPresenter.SetMultipliedCoinsProperty(_multipliedCoinsProperty);
        EventAggregator.Subscribe<OnMoneyRewardRequest>(OnMoneyRewardRequest);
        EventAggregator.Subscribe<OnMoneyDenyRequest>(OnMoneyDenyRequest);
        EventAggregator.Subscribe(_onApplicationLeaving);
    }

    public override GameplayStates State => GameplayStates.Finish;

    /// <summary>The multiplied reward under the indicator, as the win screen shows it.</summary>
    public IntProperty MultipliedCoins => _multipliedCoinsProperty;

    public float IndicatorPosition => _indicatorPosition;
    public int CurrentReward => _currentReward;

    public override void Enter()
    {
        _indicatorPosition = 0f;
        _rewardPaid = 0;
        _rewardChosen = false;
        _visit++;
        _levelController.OnFinishStateEnter();
        int level = _levelProgression.CurrentLevel.Value;
        Action openScreen;
        if (_levelController.StatusWinBattleResult)
        {
            _analyticManager.FinishLevel(level);
            _currentReward = _rewardManager.CalculateWinReward();
            _winScreenPresenter.AddCoinsToLevelComplete(_currentReward);
            _mapController.Show();
            _mapController.AnimateCompletedLevel(level);
            openScreen = _openWinScreen;
        }
        else
        {
            _analyticManager.FailLevel(level);
            if (_levelController.StatusBattleStarted) _analyticManager.Decorator.LevelNFailedBattle(level);
            else _analyticManager.Decorator.LevelNFailedRunner(level);
            int coins = _levelController.LevelLostInTheArena ? _rewardManager.CalculateLoseReward() : _rewardManager.ReawardForLosingOnARanger();
            _failScreenPresenter.AddCoinsLevelFaild(coins);
            _wallet.AddMoney(MoneyType.Coins, coins);
            openScreen = _openLoseScreen;
        }
        _adsManager.InvokeAd(AdType.Interstitial, new AdsInvokeData { SuccessCallback = openScreen });
        EventAggregator.Post(this, new StorageEvent());
    }

    public override void Exit()
    {
        _winScreenOpen = false;
        StopIndicator();
        _failScreenPresenter.Hide();
        _winScreenPresenter.Hide();
        _levelController.OnFinishStateExit();
    }

    /// <summary>Lets go of the win screen's two requests and of leaving, which it otherwise hears for the whole run.</summary>
    public void Dispose()
    {
        StopIndicator();
        EventAggregator.Unsubscribe<OnMoneyRewardRequest>(OnMoneyRewardRequest);
        EventAggregator.Unsubscribe<OnMoneyDenyRequest>(OnMoneyDenyRequest);
        EventAggregator.Unsubscribe(_onApplicationLeaving);
    }

    /// <summary>The win screen's plain continue button: the base reward, no offer.</summary>
    public void OnGetFreeReward()
    {
        if (_rewardChosen) return;
        StopIndicator();
        PayBaseReward();
    }

    private void OpenWinScreen()
    {
        int level = _levelProgression.CurrentLevel.Value;
        _winScreenPresenter.ToggleAdGroup(level >= MinAdGroupLevel);
        _winScreenPresenter.Show();
        if (level < MinScaleAdLevel)
        {
            _winScreenPresenter.UpdateIndicator(0.5f);
        }
        else
        {
            StopIndicator();
            var world = World.Active ?? throw new InvalidOperationException("No active world for the indicator");
            _scaleTweener = Tweens.Float(world.Tweens, _indicatorPosition, 1f, 1f, _setScaleIndicator).SetLoops(-1, LoopType.Yoyo);
        }
        _levelProgression.CurrentLevel.SetValue(level + 1, true);
        _winScreenOpen = true;
    }

    private void OpenLoseScreen() => _failScreenPresenter.Show();

    private void SetScaleIndicator(float value)
    {
        _indicatorPosition = value;
        _winScreenPresenter.UpdateIndicator(value);
        // Shown every frame of the swing: clamped without the warning the payment gives.
        _multipliedCoinsProperty.SetValue((int)Math.Min(MultipliedReward(value), MoneyRange.Most), true);
    }

    private long MultipliedReward(float indicatorPosition) => (long)_currentReward * _multipliers[Slot(indicatorPosition)];

    /// <summary>Which of the five multiplier slots the indicator stands over.</summary>
    public static int Slot(float indicatorPosition) => Math.Clamp((int)(indicatorPosition * 5f), 0, 4);

    private void OnMoneyRewardRequest(object? sender, OnMoneyRewardRequest e) => OnIndicatorStop();

    private void OnMoneyDenyRequest(object? sender, OnMoneyDenyRequest e) => OnDenyReward();

    private void OnIndicatorStop()
    {
        if (_rewardChosen) return;
        StopIndicator();
        _adsManager.InvokeAd(AdType.Reward, new AdsInvokeData
        {
            SuccessCallback = _countSuccessfulReward,
            SafeResponce = _showNoAdsPopup,
            Reason = nameof(RewardType.Money).ToLowerInvariant(),
        });
    }

    // The choice is made once the ad pays: the other buttons stay on screen during the count-up but do nothing,
    // and the switch that follows leaves alone a machine that has moved on by other means.
    private void CountSuccessfulReward()
    {
        if (_rewardChosen || stateMachine?.Current != this) return;
        _rewardChosen = true;
        int visit = _visit;
        int coins = MoneyRange.Clamp(MultipliedReward(_indicatorPosition), "The multiplied reward");
        _winScreenPresenter.AddCoinsToLevelComplete(coins);
        int paid = PayRewardUpTo(coins);
        _winScreenPresenter.AnimatedCashViewAdding(_currentReward, coins, CoinsAnimDuration);
        CoroutineManager.DelayAction(CoinsAnimDuration, () =>
        {
            if (visit == _visit && stateMachine?.Current == this) stateMachine.SwitchToState(GameplayStates.Prepare);
        });
        ReportGain(paid);
    }

    private void OnDenyReward() => PayBaseReward();

    private void PayBaseReward()
    {
        if (_rewardChosen) return;
        _rewardChosen = true;
        _winScreenPresenter.AddCoinsToLevelComplete(_currentReward);
        int paid = PayRewardUpTo(_currentReward);
        stateMachine?.SwitchToState(GameplayStates.Prepare);
        ReportGain(paid);
    }

    // The level has moved on already and the save that follows keeps that, so the reward cannot wait for a
    // choice the player may never make. The multiplier needs the player's choice; the base is paid now.
    private void OnApplicationLeaving(object? sender, ApplicationLeavingEvent e)
    {
        if (_winScreenOpen) ReportGain(PayRewardUpTo(_currentReward));
    }

    /// <summary>Pays what this win still owes towards <paramref name="coins"/> in all; returns the coins paid now.</summary>
    private int PayRewardUpTo(int coins)
    {
        int owed = coins - _rewardPaid;
        if (owed <= 0) return 0;
        _wallet.AddMoney(MoneyType.Coins, owed);
        _rewardPaid = coins;
        return owed;
    }

    private void ReportGain(int coins)
    {
        // Nothing is reported for a choice whose reward was already paid on leaving.
        if (coins <= 0) return;
        _analyticManager.CurrencyGained(new CurrencyGainData
        {
            Currency = nameof(MoneyType.Coins).ToLowerInvariant(),
            Source = nameof(IncomeSource.level_complete_reward),
            Amount = coins,
        });
    }

    private void ShowNoAdsPopup()
    {
        _noAdsPopupPresenter.Init();
        _noAdsPopupPresenter.Show();
    }

    private void StopIndicator()
    {
        _scaleTweener?.Kill();
        _scaleTweener = null;
    }
}
