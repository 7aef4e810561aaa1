using Core.Events;
using Core.Monsters;
using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>
/// An epic card: the monster's numbers, whether it is owned, and how many of its ads have been
/// watched, which it follows on the monster storage while the album is open.
/// </summary>
public sealed class EpicCharacterCard : IEpicCard
{
    private readonly MonsterStorageData _monsterStorageData;
    private readonly MonsterItemDatabase _monsterItemDatabase;

    public EpicCharacterCard(TypeSolder typeSolder, CardState cardState, AttackerType attackType, int damage, int hp, string cardSprite,
        IEpicCharacterCardView? characterCardView, string cardName, MonsterStorageData monsterStorageData, MonsterItemDatabase monsterItemDatabase)
    {
        TypeSolder = typeSolder;
        CardState = cardState;
        AttackType = attackType;
        Damage = damage;
        HP = hp;
        CardSprite = cardSprite;
        CharacterCardView = characterCardView;
        CardName = cardName;
        _monsterStorageData = monsterStorageData;
        _monsterItemDatabase = monsterItemDatabase;
        // The card lives as long as the storage, so it never lets go of it.
        _monsterStorageData.OnRefreshEvent += ResreshAdsCount;
        _monsterStorageData.OnLoadCompleteEvent += ResreshAdsCount;
        characterCardView?.SetPurchaseAction(CardPurchaseHandler);
        characterCardView?.SetCharacterName(cardName);
        characterCardView?.SetHP(hp);
        characterCardView?.SetDamage(damage);
        characterCardView?.SetCharacterSprite(cardSprite);
        SetCardState(cardState);
        ResreshAdsCount();
    }

    public TypeSolder TypeSolder { get; }
    public CardRarity CardRarity => CardRarity.Epic;
    public CardState CardState { get; private set; }
    public AttackerType AttackType { get; }
    public int Damage { get; }
    public int HP { get; }
    public string CardSprite { get; }
    public IEpicCharacterCardView? CharacterCardView { get; }
    public string CardName { get; }

    /// <summary>The ads watched for this monster out of the ads it needs, as last refreshed.</summary>
    public AdsProgress AdsProgress { get; private set; }

    public void SetCardState(CardState state)
    {
        CardState = state;
        CharacterCardView?.SetCardState(state);
    }

    public void ResreshAdsCount()
    {
        var item = _monsterStorageData.GetItem(TypeSolder);
        var monster = _monsterItemDatabase.GetMonster(TypeSolder);
        if (item == null || monster == null)
        {
            Log.Error($"The epic card {TypeSolder} has no monster in the catalogue");
            return;
        }
        AdsProgress = new AdsProgress(item.AdsWatched, monster.AdsCount);
        CharacterCardView?.SetAdsCount(AdsProgress);
    }

    /// <summary>The card's ad button: the epic monster unlocks answer with a rewarded ad for this monster.</summary>
    public void CardPurchaseHandler() => EventAggregator.Post(this, new EpicCardPurchaseData { TypeSolder = TypeSolder });
}
