using Core.CardCollection;

namespace MonsterMarch.Tests.Collection;

/// <summary>An epic card widget that keeps what it was last told to show, and can press its ad button.</summary>
internal sealed class RecordingEpicWidget : IEpicCharacterCardView
{
    public string Name = "";
    public string Picture = "";
    public CardState State;
    public AdsProgress Ads;
    public Action? Purchase;

    public void SetHP(int hp) { }
    public void SetDamage(int damage) { }
    public void SetCharacterName(string name) => Name = name;
    public void SetCharacterSprite(string picture) => Picture = picture;
    public void SetCardState(CardState state) => State = state;
    public void SetAdsCount(AdsProgress progress) => Ads = progress;
    public void SetPurchaseAction(Action onPurchase) => Purchase = onPurchase;
}
