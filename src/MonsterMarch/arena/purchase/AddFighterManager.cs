using Configuration;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;
using Tools;

namespace Core.Gameplay;

/// <summary>
/// The prices of melee and ranged fighters and whether each buy button takes taps now. A melee fighter
/// is free while free soldiers are left; otherwise a fighter costs coins, more with every one paid
/// for, and from level 4 on one may be had for an advertisement per arrangement.
/// </summary>
public sealed class AddFighterManager : IAddFighterManager
{
    public const int MinAdSoldierLevel = 4;

    /// <summary>Seconds between switching a button off and on again to announce the advertisement offer.</summary>
    public const float AdOfferDelay = 0.5f;

    private static readonly AttackerType[] Kinds = Enum.GetValues<AttackerType>();

    private readonly int _baseCost;
    private readonly int _costLevelCoefficient;
    private readonly Dictionary<AttackerType, IntProperty> _addFighterCosts = new();
    private readonly Dictionary<AttackerType, BoolProperty> _addFighterOpportunities = new();
    private readonly Dictionary<AttackerType, BoolProperty> _fighterRewardOfferStatus = new();
    private readonly IWallet _wallet;
    private readonly IAddFighterData _addFighterData;
    private readonly ILevelProgression _levelProgression;

    public AddFighterManager(EconomicConfiguration economicConfiguration, IWallet wallet, IAddFighterData addFighterData,
        ILevelProgression levelProgression)
    {
        _baseCost = economicConfiguration.AddFightersConfiguration.BaseCost;
        _costLevelCoefficient = economicConfiguration.AddFightersConfiguration.CostLevelCoefficient;
        _wallet = wallet;
        _addFighterData = addFighterData;
        _levelProgression = levelProgression;
        foreach (var kind in Kinds)
        {
            _addFighterCosts[kind] = new IntProperty(0);
            _addFighterOpportunities[kind] = new BoolProperty();
            var offer = new BoolProperty();
            offer.SetValue(true);
            _fighterRewardOfferStatus[kind] = offer;
        }
    }

    public int MinAdSoldierLevelProperty => MinAdSoldierLevel;

    public bool IsRewardDone { get; set; }

    /// <summary>Called when the player data has loaded: the buttons show the saved prices from the first arrangement on.</summary>
    public void Init() => RefreshAddOpportunities();

    public BoolProperty GetPurchaseOpportunity(AttackerType type) => _addFighterOpportunities[type];

    public IntProperty GetCost(AttackerType type) => _addFighterCosts[type];

    public void UpdateRewardOfferStatus()
    {
        foreach (var kind in Kinds) _fighterRewardOfferStatus[kind].SetValue(true);
    }

    /// <summary>Pays for a fighter with a free soldier or with coins; a refused payment changes nothing.</summary>
    public void AddFighter(AttackerType type)
    {
        var freeSoldiers = _levelProgression.CurrentCountFreeSoldier;
        if (type == AttackerType.Infantryman && freeSoldiers.Value > 0)
        {
            freeSoldiers.SetValue(freeSoldiers.Value - 1, true);
            Log.Info($"AddFighter free {AttackerType.Infantryman}");
        }
        else
        {
            if (!_wallet.TryToSpend(MoneyType.Coins, Price(type))) return;
            _addFighterData.SetLevel(type, _addFighterData.GetLevel(type) + 1);
            Log.Info($"AddFighter paid {type}");
        }
        RefreshAddOpportunities();
    }

    /// <summary>The player's team has room; every cell counts as free until the arena reports its fighters.</summary>
    public bool CheckHasEmptyCells() => true;

    public void UpdateAdOpportunity(bool status, AttackerType type) => _addFighterOpportunities[type].SetValue(status, true);

    public void AddAdFighter(AttackerType type)
    {
        Log.Info($"AddAdFighter {type}");
        RefreshAddOpportunities();
    }

    public int GetLevelOfUpgrade(AttackerType type) => _addFighterData.GetLevel(type);

    public void RefreshAddOpportunities()
    {
        Log.Info("RefreshAddOpportunities");
        CheckCanAddFighter(AttackerType.Infantryman);
        CheckCanAddFighter(AttackerType.Archer);
    }

    private int Price(AttackerType type) => _baseCost + _addFighterData.GetLevel(type) * _costLevelCoefficient;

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
}
