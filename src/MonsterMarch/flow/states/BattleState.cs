/*
 * Drives the arena screen from arranging the team to the switch to the finish state. Enter
 * subscribes to the bus, sets up the epic offers and shows the screen, and Exit undoes the
 * subscriptions. Taps arrive through InvokeSoldierAddition, EpicWindowOpenHandler and OnDismiss,
 * while price changes, merges, purchases and the fight's start and end arrive as events. The
 * reason the monster window was opened is remembered, because it decides what happens when the
 * window closes. After the fight, delayed actions lead to the finish, either directly or by way of
 * one last offer.
 */
using Core.Ads;
using Core.Analytics;
using Core.Events;
using Core.Gameplay;
using Core.Level;
using Core.Monsters;
using Core.Monsters.Epic;
using Core.PlayerModule;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Engine;
using Tools;

namespace Core.States;

/// <summary>
/// The arena phase: the team is arranged under the gameplay screen's controls (buying fighters for
/// coins, free soldiers or an advertisement, epic monster offers), then the fight, then after a
/// pause the finish, with one more epic offer after some lost fights.
/// </summary>
public sealed class BattleState : BaseState<GameplayStates>, IMonsterWindowHost, IDisposable
{
    /// <summary>Seconds between the end of the fight and the finish.</summary>
    public const float FinishDelay = 3f;

    /// <summary>Seconds between a lost fight and the epic monster offer that comes before the finish.</summary>
    public const float LostFightOfferDelay = 2f;

    private readonly IMonsterWindowPresenter _monsterWindowPresenter;
    private readonly IGameplayScreenPresenter _gameplayScreenPresenter;
    private readonly ILevelProgression _levelProgression;
    private readonly MonsterPurchaseController _monsterPurchaseController;
    private readonly LevelController _levelController;
    private readonly IMonsterSceneView _monsterSceneView;
    private readonly MonsterItemDatabase _monsterItemDatabase;
    private readonly IAddFighterManager _addFighterManager;
    private readonly IWallet _wallet;
    private readonly AdsManager _adsManager;
    private readonly AnalyticManager _analyticManager;
    private readonly INoAdsPopupPresenter _noAdsPopupPresenter;
    /// <summary>
    /// Each bus handler is kept as one delegate, so that Exit and Dispose unsubscribe the same one
    /// that Enter subscribed.
    /// </summary>
    private readonly Action<object?, CharactersMergedEvent> _handleMonsterMerge;
    private readonly Action<object?, StartFightEvent> _handleFightStart;
    private readonly Action<object?, GameFinishEvent> _onGameFinish;
    private readonly Action _switchToFinish;
    private readonly Action _offerMonsterAfterLoss;
    private readonly Action _showNoAdsPopup;
    private readonly Action<bool> _toggleMeleeAdGroup;
    private readonly Action<bool> _toggleRangerAdGroup;
    /// <summary>
    /// Set whenever the window opens and read when it closes by a dismissal or a purchase: OnLose
    /// goes on to the finish, the other reasons return to arranging. Both closing paths reset it to
    /// None at their end.
    /// </summary>
    private MonsterWindowShowState _monsterWindowShowState;
    /// <summary>
    /// The last level whose opening offer was already considered. SetUpOffers compares it with the
    /// current level so that the window does not open by itself twice for one level.
    /// </summary>
    private int _lastMonsterWindowLevel;
    /// <summary>
    /// True until the first Enter of an arrangement and again once a fight starts, so that coming
    /// back to this state while still arranging does not refresh the buying opportunities again.
    /// </summary>
    private bool _isLevelFirstEnter = true;

    public BattleState(IMonsterWindowPresenter monsterWindowPresenter, IGameplayScreenPresenter gameplayScreenPresenter,
        ILevelProgression levelProgression, MonsterPurchaseController monsterPurchaseController, LevelController levelController,
        IMonsterSceneView monsterSceneView, MonsterItemDatabase monsterItemDatabase, IAddFighterManager addFighterManager, IWallet wallet,
        AdsManager adsManager, AnalyticManager analyticManager, INoAdsPopupPresenter noAdsPopupPresenter)
    {
        _monsterWindowPresenter = monsterWindowPresenter;
        _gameplayScreenPresenter = gameplayScreenPresenter;
        _levelProgression = levelProgression;
        _monsterPurchaseController = monsterPurchaseController;
        _levelController = levelController;
        _monsterSceneView = monsterSceneView;
        _monsterItemDatabase = monsterItemDatabase;
        _addFighterManager = addFighterManager;
        _wallet = wallet;
        _adsManager = adsManager;
        _analyticManager = analyticManager;
        _noAdsPopupPresenter = noAdsPopupPresenter;
        _handleMonsterMerge = HandleMonsterMerge;
        _handleFightStart = HandleFightStart;
        _onGameFinish = OnGameFinishHandler;
        _switchToFinish = SwitchToFinish;
        _offerMonsterAfterLoss = OfferMonsterAfterLoss;
        _showNoAdsPopup = ShowNoAdsPopup;
        _toggleMeleeAdGroup = gameplayScreenPresenter.ToggleMeleeAdGroup;
        _toggleRangerAdGroup = gameplayScreenPresenter.ToggleRangerAdGroup;

        _monsterWindowPresenter.Init();
        _monsterPurchaseController.BuyMonsterAction += OnBuyMonsterHandler;
        // The cost properties are fetched once and then observed: a price change reaches the
        // handlers below, which decide whether the button turns to its advertisement offer.
        AddMeleeCost = addFighterManager.GetCost(AttackerType.Infantryman);
        AddRangerCost = addFighterManager.GetCost(AttackerType.Archer);
        AddMeleeCost.OnValueChanged += OnAddMeleeCostChanged;
        AddRangerCost.OnValueChanged += OnAddRangerCostChanged;
        _monsterPurchaseController.Init();
    }

    public override GameplayStates State => GameplayStates.Battle;

    public IProperty<int> AddMeleeCost { get; }
    public IProperty<int> AddRangerCost { get; }

    /// <summary>Why the monster window is open, if it is.</summary>
    public MonsterWindowShowState MonsterWindowShowState => _monsterWindowShowState;

    private int Level => _levelProgression.CurrentLevel.Value;
    /// <summary>
    /// Without an arena controller the level counts as an ordinary one.
    /// </summary>
    private bool IsBossLevel => _levelController.BattleController?.IsBossLevel ?? false;
    private bool NothingToOffer => !_monsterPurchaseController.HasMonsterToOffer;

    public override void Enter()
    {
        EventAggregator.Subscribe(_handleMonsterMerge);
        _gameplayScreenPresenter.SetActiveEpicCollectionButton(Level >= _monsterItemDatabase.MinLevel);
        _gameplayScreenPresenter.SetLevelArena();
        _gameplayScreenPresenter.SetActiveCoinsPanel(true);
        EventAggregator.Subscribe(_onGameFinish);
        // The offers are prepared before the screen is shown, so the epic buttons already have
        // their state when it appears.
        SetUpOffers();
        _gameplayScreenPresenter.Show();
        _gameplayScreenPresenter.SetActiveCollectionButton(true);
        EventAggregator.Subscribe(_handleFightStart);
        if (!_isLevelFirstEnter) return;
        _addFighterManager.RefreshAddOpportunities();
        _isLevelFirstEnter = false;
    }

    public override void Exit()
    {
        EventAggregator.Unsubscribe(_handleFightStart);
        _monsterSceneView.ToggleMonsterGroup(false);
        EventAggregator.Unsubscribe(_onGameFinish);
        _gameplayScreenPresenter.Hide();
        EventAggregator.Unsubscribe(_handleMonsterMerge);
    }

    /// <summary>Lets go of the bus, which outlives the game, should the game end while the arena is open.</summary>
    public void Dispose()
    {
        EventAggregator.Unsubscribe(_handleFightStart);
        EventAggregator.Unsubscribe(_onGameFinish);
        EventAggregator.Unsubscribe(_handleMonsterMerge);
    }

    /// <summary>A tap on a buy button: a free soldier or coins if the player has them, otherwise the advertisement offer.</summary>
    public void InvokeSoldierAddition(AttackerType type)
    {
        // Without an empty cell nothing is sold: no coins, no free soldier, no advertisement.
        if (!_addFighterManager.CheckHasEmptyCells()) return;
        // The cases are tried from top to bottom, so their order is the order of payment. An
        // infantryman uses the free stock before coins: with 2 free soldiers and coins enough for
        // the price, the free case wins and no spending is reported. An archer has no free case.
        // Whatever cannot be paid for falls through to the advertisement.
        int coins = _wallet.GetMoneyCount(MoneyType.Coins);
        switch (type)
        {
            case AttackerType.Archer when coins >= AddRangerCost.Value:
                // Reported before the fighter is added, so that the price and the upgrade level in
                // the report are those the player bought at.
                ReportSpending(type, AddRangerCost.Value);
                _addFighterManager.AddFighter(type);
                break;
            case AttackerType.Infantryman when _levelProgression.CurrentCountFreeSoldier.Value > 0:
                _addFighterManager.AddFighter(type);
                break;
            case AttackerType.Infantryman when coins >= AddMeleeCost.Value:
                ReportSpending(type, AddMeleeCost.Value);
                _addFighterManager.AddFighter(type);
                break;
            case AttackerType.Archer or AttackerType.Infantryman:
                OfferAdvertisementFighter(type);
                break;
        }
    }

    /// <summary>A tap on an epic offer button: the window opens with that button's monster.</summary>
    public void EpicWindowOpenHandler(DisplayType displayType)
    {
        // The button's monster is put in the main window's display place, while the window's
        // parameters still name the button's slot, so that the offer shown is that slot's and not
        // the rotation's.
        ShowInMainPlace(_monsterPurchaseController.GetMonster(displayType));
        _monsterWindowShowState = MonsterWindowShowState.OnButton;
        _monsterWindowPresenter.SetMonsterWindowParams(false, displayType);
        ShowMonsterWindow();
        HideEpicButtons();
        // The arranging controls stay off while the window is open; OnDismiss and
        // OnBuyMonsterHandler turn them on again.
        _gameplayScreenPresenter.SetButtonFight(false);
        _gameplayScreenPresenter.SetButtonAddSolder(false);
        _gameplayScreenPresenter.SetActiveCollectionButton(false);
        _gameplayScreenPresenter.SetActiveEpicCollectionButton(false);
    }

    /// <summary>The player declined the monster window's offer.</summary>
    public void OnDismiss()
    {
        RestoreCollectionButtons();
        HideMonsterWindow();
        // After a lost fight there is nothing left to arrange, so the fight and buy buttons stay
        // as they are and the finish follows at once.
        if (_monsterWindowShowState == MonsterWindowShowState.OnLose)
        {
            SwitchToFinish();
        }
        else
        {
            bool allUnlocked = NothingToOffer;
            Log.Info($"OnDismiss {Level > 4} {allUnlocked}");
            _gameplayScreenPresenter.SetButtonFight(true);
            _gameplayScreenPresenter.SetButtonAddSolder(true);
            // The epic buttons come back only under the conditions that let SetUpOffers show them:
            // a monster level with something left to offer.
            if (MonsterPurchaseController.CheckIsMonsterLevel(Level) && !allUnlocked) ChangeStatusOfEpicButtons();
        }
        // Cleared last, because the branch above still needs the reason.
        _monsterWindowShowState = MonsterWindowShowState.None;
    }

    /// <summary>A watched ad that did not yet unlock the window's monster: the window shows the new count.</summary>
    public void UpdateMonsterData(DisplayType displayType)
    {
        bool isBossLevel = IsBossLevel;
        Log.Info($"UpdateMonsterData {isBossLevel}");
        _monsterWindowPresenter.SetMonsterWindowParams(isBossLevel, displayType);
    }

    private void SetUpOffers()
    {
        int level = Level;
        // Both conditions must be ruled out before going on, since ShowButtonMonsters below
        // expects each button slot to have a monster.
        if (!MonsterPurchaseController.CheckIsMonsterLevel(level) || NothingToOffer)
        {
            Log.Info("Enter battle state hide all buttons");
            HideEpicButtons();
            return;
        }
        // On a return to the same level the buttons are filled again, but the window is not opened
        // by itself.
        if (_lastMonsterWindowLevel == level)
        {
            // A merge may have unlocked a monster meanwhile.
            ShowButtonMonsters();
            ChangeStatusOfEpicButtons();
            _monsterSceneView.ToggleMonsterGroup(true);
            return;
        }
        ShowButtonMonsters();
        // Recorded before the checks that may skip the window, so a level whose window was skipped
        // also counts as considered when the state is entered again.
        _lastMonsterWindowLevel = level;
        _monsterSceneView.ToggleMonsterGroup(true);
        ChangeStatusOfEpicButtons();
        if (!_monsterPurchaseController.MonsterWindowOption.HasMonsterToShow) return;
        bool isBossLevel = IsBossLevel;
        // A boss level opens the window whenever there is a monster to show; other levels do so
        // only where CheckOfferBeforeLevel allows it.
        if (!isBossLevel && !MonsterPurchaseController.CheckOfferBeforeLevel(level)) return;
        OpenMonsterWindow(MonsterWindowShowState.OnStartBattle, isBossLevel);
        // The buttons were switched on a few lines above for the paths that return without a
        // window. With the window open they are hidden again, and closing it brings them back
        // while offers remain.
        HideEpicButtons();
    }

    /// <summary>The window's next monster in the rotation, offered in the window.</summary>
    private void OpenMonsterWindow(MonsterWindowShowState reason, bool isBossLevel)
    {
        // The monster is placed in the scene before the window is shown, so the window does not
        // open on the previous one. A null monster leaves the place with Th_Empti.
        ShowInMainPlace(_monsterPurchaseController.GetMonster(DisplayType.MainWindow));
        _monsterWindowShowState = reason;
        if (isBossLevel) _monsterWindowPresenter.SetBossName(_levelController.BattleController?.BossName);
        _monsterWindowPresenter.SetMonsterWindowParams(isBossLevel, DisplayType.MainWindow);
        ShowMonsterWindow();
    }

    // The boss's name over its head waits behind the window, whose backdrop would darken it.
    private void ShowMonsterWindow()
    {
        _monsterWindowPresenter.Show();
        _levelController.BattleController?.ShowBossName(false);
    }

    private void HideMonsterWindow()
    {
        _monsterWindowPresenter.Hide();
        _levelController.BattleController?.ShowBossName(true);
    }

    private void ShowInMainPlace(Monster? monster) =>
        _monsterSceneView.SetDisplayType(DisplayType.MainWindow, monster?.TypeSolder ?? TypeSolder.Th_Empti);

    private void ShowButtonMonsters()
    {
        ShowButtonMonster(DisplayType.LeftButton);
        ShowButtonMonster(DisplayType.RightButton);
    }

    private void ShowButtonMonster(DisplayType displayType)
    {
        // Callers first make sure that NothingToOffer is false, and a null monster would throw
        // here. A Th_Empti monster passes, and ToggleEpicButton then hides its button.
        var monster = _monsterPurchaseController.GetMonster(displayType)!;
        _monsterSceneView.SetDisplayType(displayType, monster.TypeSolder);
        _gameplayScreenPresenter.SetEpicMonsterName(displayType, monster.Name);
    }

    /// <summary>Each epic button shows while its slot offers a monster.</summary>
    private void ChangeStatusOfEpicButtons()
    {
        ToggleEpicButton(DisplayType.LeftButton);
        ToggleEpicButton(DisplayType.RightButton);
    }

    private void ToggleEpicButton(DisplayType displayType)
    {
        // The pattern fails both for null and for a Th_Empti monster, so either one hides the
        // button.
        bool offered = _monsterPurchaseController.GetMonster(displayType) is { TypeSolder: not TypeSolder.Th_Empti };
        if (offered) _gameplayScreenPresenter.ShowEpicMonsterButton(displayType);
        else _gameplayScreenPresenter.HideEpicMonsterButton(displayType);
    }

    private void HideEpicButtons()
    {
        _gameplayScreenPresenter.HideEpicMonsterButton(DisplayType.LeftButton);
        _gameplayScreenPresenter.HideEpicMonsterButton(DisplayType.RightButton);
    }

    private void RestoreCollectionButtons()
    {
        // The same level threshold as in Enter, so that closing the window does not reveal the
        // epic collection button too early.
        _gameplayScreenPresenter.SetActiveEpicCollectionButton(Level >= _monsterItemDatabase.MinLevel);
        _gameplayScreenPresenter.SetActiveCollectionButton(true);
    }

    /// <summary>A watched ad completed a monster: it joins the team, and the offers move on.</summary>
    private void OnBuyMonsterHandler(Monster monster)
    {
        Log.Info($"OnBuyMonsterHandler {!NothingToOffer}");
        RestoreCollectionButtons();
        HideMonsterWindow();
        // Read once up front: the reason decides whether the monster is spawned now and which
        // controls come back, and the field is cleared further down.
        var reason = _monsterWindowShowState;
        // After a lost fight the arena is done: the monster joins the team record and stands there next level.
        _levelController.BattleController?.AddMonster(monster, isNeedToSpawn: reason != MonsterWindowShowState.OnLose);
        // Only a window opened from a button had switched the fight and buy buttons off. The one
        // opened at the start of the arrangement left them alone, so it needs no branch here.
        if (reason == MonsterWindowShowState.OnButton)
        {
            _gameplayScreenPresenter.SetButtonFight(true);
            _gameplayScreenPresenter.SetButtonAddSolder(true);
        }
        else if (reason == MonsterWindowShowState.OnLose)
        {
            SwitchToFinish();
        }
        _monsterWindowShowState = MonsterWindowShowState.None;
        // Checked again after the purchase, which may have taken the last monster. If others
        // remain, both slots are filled anew, because the bought one may have been standing in
        // either.
        if (NothingToOffer)
        {
            HideEpicButtons();
        }
        else
        {
            ShowButtonMonsters();
            ChangeStatusOfEpicButtons();
        }
        // The new monster may have taken a cell, which affects whether more fighters can be added.
        _addFighterManager.RefreshAddOpportunities();
    }

    private void OfferAdvertisementFighter(AttackerType type)
    {
        // One rewarded fighter per arrangement: AddRewardSoldier sets the flag and the start of
        // the fight clears it.
        if (_addFighterManager.IsRewardDone) return;
        // The fighter is added only in the success callback, so an advertisement that does not
        // succeed leaves the arrangement's reward unspent.
        _adsManager.InvokeAd(AdType.Reward, new AdsInvokeData
        {
            SuccessCallback = () => AddRewardSoldier(type),
            Reason = nameof(RewardType.AddSoldier).ToLowerInvariant(),
            SafeResponce = _showNoAdsPopup,
        });
    }

    private void ShowNoAdsPopup()
    {
        _noAdsPopupPresenter.Init();
        _noAdsPopupPresenter.Show();
    }

    /// <summary>One fighter per arrangement for a watched advertisement.</summary>
    private void AddRewardSoldier(AttackerType type)
    {
        Log.Info($"AddRewardSoldier {type}");
        // Set before the fighter is added, so that a price change or merge handled from here on
        // finds the reward spent and does not schedule another advertisement offer.
        _addFighterManager.IsRewardDone = true;
        _gameplayScreenPresenter.ToggleMeleeAdGroup(false);
        _gameplayScreenPresenter.ToggleRangerAdGroup(false);
        _addFighterManager.AddAdFighter(type);
        _addFighterManager.UpdateAdOpportunity(false, type);
        var other = type == AttackerType.Infantryman ? AttackerType.Archer : AttackerType.Infantryman;
        var otherCost = other == AttackerType.Infantryman ? AddMeleeCost : AddRangerCost;
        // The other type loses its advertisement only when coins do not cover its price: with 50
        // coins and a price of 80 it is switched off, with 80 coins it is left alone.
        if (_wallet.GetMoneyCount(MoneyType.Coins) < otherCost.Value) _addFighterManager.UpdateAdOpportunity(false, other);
    }

    /// <summary>
    /// The item joins the type's name and its upgrade level, for example Archer_3, and keeps its
    /// capitals, while the currency and the type are sent in lower case.
    /// </summary>
    private void ReportSpending(AttackerType type, int price) => _analyticManager.CurrencySpent(new CurrencySpentData
    {
        Currency = nameof(MoneyType.Coins).ToLowerInvariant(),
        Item = $"{type}_{_addFighterManager.GetLevelOfUpgrade(type)}",
        Price = price,
        Type = type.ToString().ToLowerInvariant(),
    });

    private void OnAddMeleeCostChanged(int cost)
    {
        // Free soldiers come before any payment in InvokeSoldierAddition, so while there are some
        // the button must not show an advertisement.
        if (_levelProgression.CurrentCountFreeSoldier.Value > 0)
        {
            _toggleMeleeAdGroup(false);
            return;
        }
        // When an offer is scheduled, the button keeps its present look until the delay is over;
        // otherwise the advertisement is hidden at once.
        if (ShowsAdOfferLater(cost, _toggleMeleeAdGroup)) return;
        _toggleMeleeAdGroup(false);
        if (!_addFighterManager.CheckHasEmptyCells()) Log.Info("OnAddMeleeCostChanged disable");
    }

    private void OnAddRangerCostChanged(int cost)
    {
        // Unlike the melee button, this one has no free stock to check first.
        if (ShowsAdOfferLater(cost, _toggleRangerAdGroup)) return;
        _toggleRangerAdGroup(false);
    }

    /// <summary>
    /// When coins do not reach the price and an advertisement fighter can still be had, the button turns
    /// to its advertisement offer a moment later, if the team still has room then.
    /// </summary>
    private bool ShowsAdOfferLater(int cost, Action<bool> toggleAdGroup)
    {
        var purchase = _addFighterManager;
        // All four conditions must hold: at a price of 200, a player with 150 coins gets the offer
        // only if the reward is unspent, a cell is empty and the level has reached the minimum.
        // With exactly 200 coins there is no offer.
        bool offer = _wallet.GetMoneyCount(MoneyType.Coins) < cost && !purchase.IsRewardDone && purchase.CheckHasEmptyCells()
            && Level >= purchase.MinAdSoldierLevelProperty;
        // Room is checked again when the delay ends, since the last cell may have been filled
        // meanwhile; in that case the advertisement is switched off.
        if (offer) CoroutineManager.DelayAction(AddFighterManager.AdOfferDelay, () => toggleAdGroup(purchase.CheckHasEmptyCells()));
        return offer;
    }

    // A merge frees room in the team, which may bring the advertisement offers back.
    private void HandleMonsterMerge(object? sender, CharactersMergedEvent e)
    {
        // The prices have not changed here; the cost handlers are rerun with the current ones
        // because they also weigh the empty cells.
        OnAddMeleeCostChanged(AddMeleeCost.Value);
        OnAddRangerCostChanged(AddRangerCost.Value);
    }

    private void HandleFightStart(object? sender, StartFightEvent e)
    {
        // The flag is cleared before UpdateRewardOfferStatus runs, so that the update sees the
        // reward as available again for the next arrangement.
        _addFighterManager.IsRewardDone = false;
        _addFighterManager.UpdateRewardOfferStatus();
        _gameplayScreenPresenter.SetActiveCollectionButton(false);
        HideEpicButtons();
        _gameplayScreenPresenter.SetActiveEpicCollectionButton(false);
        _gameplayScreenPresenter.SetActiveCoinsPanel(false);
        // Makes the next Enter refresh the buying opportunities, as that will be a new
        // arrangement.
        _isLevelFirstEnter = true;
    }

    private void OnGameFinishHandler(object? sender, GameFinishEvent e)
    {
        // The win flag is the one LevelController stores on FinishFightEvent, so that event has to
        // be handled before this one. A win, a level without monsters or an empty offer leads to
        // the finish after 3 seconds; any other loss opens the window after 2.
        if (_levelController.StatusWinBattleResult || !MonsterPurchaseController.CheckIsMonsterLevel(Level) || NothingToOffer)
            CoroutineManager.DelayAction(FinishDelay, _switchToFinish);
        else
            CoroutineManager.DelayAction(LostFightOfferDelay, _offerMonsterAfterLoss);
    }

    /// <summary>After a lost fight the finish waits for the player's answer to the window.</summary>
    private void OfferMonsterAfterLoss() => OpenMonsterWindow(MonsterWindowShowState.OnLose, isBossLevel: false);

    /// <summary>
    /// Without a state machine attached this does nothing.
    /// </summary>
    private void SwitchToFinish() => stateMachine?.SwitchToState(GameplayStates.Finish);
}
