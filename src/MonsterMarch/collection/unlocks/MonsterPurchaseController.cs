using Configuration;
using Core.Ads;
using Core.Analytics;
using Core.Events;
using Core.PlayerModule;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.Monsters.Epic;

/// <summary>
/// Runs the epic monster offers through rewarded ads: every watched ad counts for the monster of the
/// request, wherever it was started, and the last one unlocks it for good.
/// </summary>
public sealed class MonsterPurchaseController : IDisposable
{
    public const int EPIC_MONSTER_LEVEL = 5;
    public const int EPIC_WINDOW_PERIOD = 4;

    private readonly MonsterStorageData _storage;
    private readonly ILevelProgression _levelProgression;
    private readonly AdsManager _adsManager;
    private readonly CharactersHolder _charactersHolder;
    private readonly INoAdsPopupPresenter? _noAdsPopupPresenter;
    private readonly AnalyticManager? _analyticManager;
    private readonly EpicMonsterWindowOption _monsterWindowOption = new();
    private readonly EpicMonsterButtonsOption _monsterButtonsOption;
    private readonly Monster _currentMonster = new();
    private readonly Action _setStartMonster;
    private readonly Action _onPurchaseComplete;
    private readonly Action _safeCallback;
    private DisplayType _displayType;
    private Action<DisplayType>? _monsterUpdateCallback;

    public MonsterPurchaseController(MonsterStorageData storage, ILevelProgression levelProgression, AdsManager adsManager,
        CharactersHolder charactersHolder, GameRandom random, INoAdsPopupPresenter? noAdsPopupPresenter, AnalyticManager? analyticManager)
    {
        _storage = storage;
        _levelProgression = levelProgression;
        _adsManager = adsManager;
        _charactersHolder = charactersHolder;
        _noAdsPopupPresenter = noAdsPopupPresenter;
        _analyticManager = analyticManager;
        _monsterButtonsOption = new EpicMonsterButtonsOption(random);
        _setStartMonster = SetStartMonster;
        _onPurchaseComplete = OnPurchaseComplete;
        _safeCallback = SafeCallback;
        if (storage.IsLoaded) SetStartMonster();
        else storage.OnLoadCompleteEvent += _setStartMonster;
        EventAggregator.Subscribe<EpicCardPurchaseData>(BuyMonsterFromCollection);
        EventAggregator.Subscribe<CharactersMergedEvent>(UnlockMergedMonster);
    }

    /// <summary>A watched ad completed a monster; the battle state places it in the arena.</summary>
    public event Action<Monster>? BuyMonsterAction;

    public EpicMonsterWindowOption MonsterWindowOption => _monsterWindowOption;
    public EpicMonsterButtonsOption MonsterButtonsOption => _monsterButtonsOption;

    /// <summary>Some place has a monster still locked to offer: the window's rotation or a button. An empty place offers nothing.</summary>
    public bool HasMonsterToOffer =>
        _monsterWindowOption.HasMonsterToShow || IsLocked(_monsterButtonsOption.LeftMonsterData) || IsLocked(_monsterButtonsOption.RightMonsterData);

    /// <summary>Levels with epic offers.</summary>
    public static bool CheckIsMonsterLevel(int level) => level >= EPIC_MONSTER_LEVEL;

    /// <summary>Levels 1, 5, 9, 13 …: the window opens when the arena is entered.</summary>
    public static bool CheckOfferBeforeLevel(int level) => (level & (EPIC_WINDOW_PERIOD - 1)) == 1;

    public void Init() => _noAdsPopupPresenter?.Init();

    /// <summary>The offer of a place; the window's moves on to the next monster with every call.</summary>
    public Monster? GetMonster(DisplayType displayType)
    {
        _displayType = displayType;
        return displayType switch
        {
            DisplayType.LeftButton => _monsterButtonsOption.LeftMonsterData,
            DisplayType.RightButton => _monsterButtonsOption.RightMonsterData,
            DisplayType.MainWindow => _monsterWindowOption.GetMonsterToShow(new MonsterRequestData(true, DisplayType.MainWindow)),
            _ => null,
        };
    }

    /// <summary>The monster window's ad button, for the offer last asked for with <see cref="GetMonster"/>.</summary>
    public void BuyMonsterFromGame(Action<DisplayType>? monsterUpdateCallback)
    {
        var offer = _displayType switch
        {
            DisplayType.MainWindow => _monsterWindowOption.MonsterData,
            DisplayType.RightButton => _monsterButtonsOption.RightMonsterData,
            _ => _monsterButtonsOption.LeftMonsterData,
        };
        if (!IsLocked(offer))
        {
            Log.Warning($"BuyMonsterFromGame: the {_displayType} offers no locked monster ({offer.TypeSolder}); no ad is shown");
            return;
        }
        _monsterUpdateCallback = monsterUpdateCallback;
        _currentMonster.SetMonster(offer);
        RequestRewardedAd();
    }

    public void Dispose()
    {
        _storage.OnLoadCompleteEvent -= _setStartMonster;
        EventAggregator.Unsubscribe<EpicCardPurchaseData>(BuyMonsterFromCollection);
        EventAggregator.Unsubscribe<CharactersMergedEvent>(UnlockMergedMonster);
    }

    private void SetStartMonster()
    {
        _monsterWindowOption.Init(_storage);
        _monsterButtonsOption.Init(_storage);
        _storage.OnLoadCompleteEvent -= _setStartMonster;
    }

    private void BuyMonsterFromCollection(object? sender, EpicCardPurchaseData e)
    {
        var monster = _storage.MonsterItemDataBase.GetMonster(e.TypeSolder);
        if (monster == null)
        {
            Log.Warning($"BuyMonsterFromCollection: {e.TypeSolder} is no monster of the catalogue");
            return;
        }
        if (!IsLocked(monster))
        {
            Log.Warning($"BuyMonsterFromCollection: {e.TypeSolder} is owned already; no ad is shown");
            return;
        }
        _currentMonster.SetMonster(monster);
        RequestRewardedAd();
    }

    private void RequestRewardedAd() => _adsManager.InvokeAd(AdType.Reward, new AdsInvokeData
    {
        SuccessCallback = _onPurchaseComplete,
        SafeResponce = _safeCallback,
        Reason = nameof(RewardType.Monster).ToLowerInvariant(),
    });

    // No ad, no count: the player is told and the monster's count stays.
    private void SafeCallback()
    {
        _noAdsPopupPresenter?.Init();
        _noAdsPopupPresenter?.Show();
    }

    private void OnPurchaseComplete()
    {
        var kind = _currentMonster.TypeSolder;
        var descriptor = _charactersHolder.GetPlayerSoldierDescriptor(kind);
        if (descriptor == null)
        {
            Log.Error($"The epic monster {kind} has no player descriptor; the watched ad is not counted");
            return;
        }
        if (!_storage.PurchaseMonster(kind, descriptor))
        {
            // Set only by the window's button and cleared only here: it outlives window ads that unlocked.
            _monsterUpdateCallback?.Invoke(_displayType);
            _monsterUpdateCallback = null;
            return;
        }
        TakeOutOfTheOffers(kind);
        BuyMonsterAction?.Invoke(_currentMonster);
        EventAggregator.Post(this, new CharactersPurchaseEvent { Rarity = CardRarity.Epic, AttackType = descriptor.AttackType, SoldierType = kind });
        _analyticManager?.MonsterPurchased(descriptor.Name, _levelProgression.CurrentLevel.Value, _currentMonster.MonsterId);
    }

    // The merge chain makes a monster of the catalogue too: the merged one stands in the team already.
    private void UnlockMergedMonster(object? sender, CharactersMergedEvent e)
    {
        if (_storage.UnlockByMerge(e.SoldierType)) TakeOutOfTheOffers(e.SoldierType);
    }

    private void TakeOutOfTheOffers(TypeSolder kind)
    {
        _monsterWindowOption.UpdateOrderList(kind);
        _monsterButtonsOption.UpdateOrderList(kind);
    }

    private bool IsLocked(Monster offer) => offer.TypeSolder != TypeSolder.Th_Empti && !_storage.CheckMonsterPurchased(offer.TypeSolder);
}
