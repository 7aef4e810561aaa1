using Configuration;
using Core.Events;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;
using Tools;

namespace Core.Gameplay;

/// <summary>
/// The prices of melee and ranged fighters and whether each buy button takes taps now. A melee fighter
/// is free while free soldiers are left; otherwise a fighter costs coins, more with every one paid
/// for, and from level 4 on one may be had for an advertisement per arrangement. The flags follow
/// the runners into their cells one by one, and a merge into a full team, which frees room.
/// </summary>
public sealed class AddFighterManager : IAddFighterManager, IDisposable
{
    public const int MinAdSoldierLevel = 4;

    /// <summary>Seconds between switching a button off and on again to announce the advertisement offer.</summary>
    public const float AdOfferDelay = 0.5f;

    private static readonly AttackerType[] Kinds = Enum.GetValues<AttackerType>();

    private readonly AddFightersConfiguration _prices;
    private readonly Dictionary<AttackerType, IntProperty> _addFighterCosts = new();
    private readonly Dictionary<AttackerType, BoolProperty> _addFighterOpportunities = new();
    private readonly Dictionary<AttackerType, BoolProperty> _fighterRewardOfferStatus = new();
    private readonly BoolProperty _hasRoom = new();
    private readonly IWallet _wallet;
    private readonly IAddFighterData _addFighterData;
    private readonly IFightersObserver _fightersObserver;
    private readonly ILevelProgression _levelProgression;
    private readonly Action<object?, UpdateOnFinishRunner> _onFinishRunner;
    private readonly Action<object?, ArenaIsLoaded> _onArenaLoaded;
    private readonly Action<object?, CharactersMergedEvent> _onMerged;
    private readonly Action<object?, SoldierDismissedEvent> _onDismissed;
    private int _neededSoldierCount;
    private bool _isArrivalSubscribed;
    private bool _isMergeSubscribed;

    public AddFighterManager(EconomicConfiguration economicConfiguration, IWallet wallet, IAddFighterData addFighterData,
        IFightersObserver fightersObserver, ILevelProgression levelProgression)
    {
        _prices = economicConfiguration.AddFightersConfiguration;
        _wallet = wallet;
        _addFighterData = addFighterData;
        _fightersObserver = fightersObserver;
        _levelProgression = levelProgression;
        foreach (var kind in Kinds)
        {
            _addFighterCosts[kind] = new IntProperty(0);
            _addFighterOpportunities[kind] = new BoolProperty();
            var offer = new BoolProperty();
            offer.SetValue(true);
            _fighterRewardOfferStatus[kind] = offer;
        }
        _onFinishRunner = OnFinishRunner;
        _onArenaLoaded = OnArenaLoaded;
        _onMerged = OnMerged;
        _onDismissed = (_, _) => RefreshAddOpportunities();
        EventAggregator.Subscribe(_onFinishRunner);
        // A dismissed soldier leaves a cell free: the buy buttons open again.
        EventAggregator.Subscribe(_onDismissed);
    }

    public int MinAdSoldierLevelProperty => MinAdSoldierLevel;

    public bool IsRewardDone { get; set; }

    /// <summary>Called when the player data has loaded: the buttons show the saved prices from the start.</summary>
    public void Init()
    {
        foreach (var kind in Kinds) _addFighterCosts[kind].SetValue(Price(kind), true);
    }

    public BoolProperty GetPurchaseOpportunity(AttackerType type) => _addFighterOpportunities[type];

    public IntProperty GetCost(AttackerType type) => _addFighterCosts[type];

    public void UpdateRewardOfferStatus()
    {
        foreach (var kind in Kinds) _fighterRewardOfferStatus[kind].SetValue(true);
    }

    /// <summary>
    /// Pays for a fighter with a free soldier or with coins and has the arena place it. Without an empty
    /// cell, or with the payment refused, nothing is taken and nothing placed.
    /// </summary>
    public void AddFighter(AttackerType type)
    {
        if (!CheckHasEmptyCells())
        {
            RefreshAddOpportunities();
            return;
        }
        var freeSoldiers = _levelProgression.CurrentCountFreeSoldier;
        if (type == AttackerType.Infantryman && freeSoldiers.Value > 0)
        {
            freeSoldiers.SetValue(freeSoldiers.Value - 1, true);
            Log.Info($"AddFighter free {AttackerType.Infantryman}");
        }
        else
        {
            if (!_wallet.TryToSpend(MoneyType.Coins, Price(type))) return;
            // The count stops at the top; the price has stopped rising long before.
            int paid = _addFighterData.GetLevel(type);
            if (paid < int.MaxValue) _addFighterData.SetLevel(type, paid + 1);
            Log.Info($"AddFighter paid {type}");
        }
        PlaceAndRefresh(type);
    }

    /// <summary>Whether the player's team has room: a cell of its grid is empty.</summary>
    public bool CheckHasEmptyCells() => _fightersObserver.CheckCanAddFighter();

    /// <summary>Whether a fighter bought now would find a cell, as of the last refresh; the buy buttons say so when not.</summary>
    public IProperty<bool> HasRoom => _hasRoom;

    public void UpdateAdOpportunity(bool status, AttackerType type) => _addFighterOpportunities[type].SetValue(status, true);

    /// <summary>A fighter earned with an advertisement: no coins, no price rise.</summary>
    public void AddAdFighter(AttackerType type)
    {
        Log.Info($"AddAdFighter {type}");
        if (CheckHasEmptyCells()) PlaceAndRefresh(type);
        else RefreshAddOpportunities();
    }

    public int GetLevelOfUpgrade(AttackerType type) => _addFighterData.GetLevel(type);

    public void RefreshAddOpportunities()
    {
        Log.Info("RefreshAddOpportunities");
        _hasRoom.SetValue(CheckHasEmptyCells());
        CheckCanAddFighter(AttackerType.Infantryman);
        CheckCanAddFighter(AttackerType.Archer);
        UpdateMergeSubscription();
    }

    /// <summary>Leaves the bus, which outlives the game it served.</summary>
    public void Dispose()
    {
        EventAggregator.Unsubscribe(_onFinishRunner);
        EventAggregator.Unsubscribe(_onArenaLoaded);
        EventAggregator.Unsubscribe(_onMerged);
        EventAggregator.Unsubscribe(_onDismissed);
        _isArrivalSubscribed = false;
        _isMergeSubscribed = false;
    }

    // The buttons are refreshed once the arena has placed the fighter: the last free cell taken closes them.
    private void PlaceAndRefresh(AttackerType type)
    {
        EventAggregator.Post(this, new AddSolderInCellEvent { AttackType = type });
        RefreshAddOpportunities();
    }

    private int Price(AttackerType type) => _prices.PriceAfter(_addFighterData.GetLevel(type));

    private bool GetAdLevelStatus() =>
        !IsRewardDone && _levelProgression.CurrentLevel.Value >= MinAdSoldierLevel && CheckHasEmptyCells();

    private void CheckCanAddFighter(AttackerType type)
    {
        int price = Price(type);
        _addFighterCosts[type].SetValue(price, true);
        var canAdd = _addFighterOpportunities[type];
        bool hasRoom = CheckHasEmptyCells();
        if (type == AttackerType.Infantryman && _levelProgression.CurrentCountFreeSoldier.Value > 0 && hasRoom)
        {
            canAdd.SetValue(true, true);
            return;
        }
        if (_wallet.GetMoneyCount(MoneyType.Coins) >= price && hasRoom)
        {
            canAdd.SetValue(true);
            return;
        }
        var offer = _fighterRewardOfferStatus[type];
        if (GetAdLevelStatus() && offer.Value)
        {
            // Off, then on again a moment later: the button visibly turns into the advertisement offer.
            offer.SetValue(false, true);
            canAdd.SetValue(false);
            CoroutineManager.DelayAction(AdOfferDelay, () => canAdd.SetValue(GetAdLevelStatus()));
            return;
        }
        canAdd.SetValue(GetAdLevelStatus());
    }

    // A full team only gets room back through a merge, so merges are heard only while it is full.
    private void UpdateMergeSubscription()
    {
        bool full = !CheckHasEmptyCells();
        if (full == _isMergeSubscribed) return;
        _isMergeSubscribed = full;
        if (full) EventAggregator.Subscribe(_onMerged);
        else EventAggregator.Unsubscribe(_onMerged);
    }

    private void OnFinishRunner(object? sender, UpdateOnFinishRunner e)
    {
        _neededSoldierCount = e.CountOfRunners;
        if (_neededSoldierCount > 0) ListenToArrivals(true);
        Log.Info("OnSoldierAfterRunnerAdded");
        RefreshAddOpportunities();
    }

    // Each runner arriving in its cell is announced with ArenaIsLoaded: the flags follow them one by one.
    private void OnArenaLoaded(object? sender, ArenaIsLoaded e)
    {
        _neededSoldierCount--;
        if (_neededSoldierCount <= 0) ListenToArrivals(false);
        RefreshAddOpportunities();
    }

    private void ListenToArrivals(bool listen)
    {
        if (listen == _isArrivalSubscribed) return;
        _isArrivalSubscribed = listen;
        if (listen) EventAggregator.Subscribe(_onArenaLoaded);
        else EventAggregator.Unsubscribe(_onArenaLoaded);
    }

    private void OnMerged(object? sender, CharactersMergedEvent e) => RefreshAddOpportunities();
}
