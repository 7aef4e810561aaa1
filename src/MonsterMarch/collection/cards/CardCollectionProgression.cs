using System.Text.Json.Nodes;
using Configuration;
using Core.Storage;
using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>
/// Fills the common album with one locked card per common player kind, grants the two starting
/// cards on the very first run, and keeps the unlocked cards in the save file.
/// </summary>
public sealed class CardCollectionProgression : ICardCollectionProgression, IStoragableDictionary
{
    public const string SectionKey = "CardCollectionProgression";
    public const string HAS_DATA_KEY = "CardCollectionProgressionHasData";

    private readonly CardCollection _cardCollection;

    public CardCollectionProgression(CardCollection cardCollection, CharactersHolder charactersHolder, IPreferences preferences)
    {
        _cardCollection = cardCollection;
        foreach (var descriptor in charactersHolder.PlayerSoldiers)
            if (descriptor.CardRarity == CardRarity.Common) _cardCollection.InitCard(descriptor);
        // The grant follows the device's flag, not the save: a lost save file does not give the cards again.
        if (preferences.HasKey(HAS_DATA_KEY)) return;
        _cardCollection.ActivateCard(CardRarity.Common, AttackerType.Infantryman, TypeSolder.Th_Red);
        _cardCollection.ActivateCard(CardRarity.Common, AttackerType.Archer, TypeSolder.R_Demon);
        preferences.SetInt(HAS_DATA_KEY, 1);
        preferences.Save();
    }

    public bool IsLoaded { get; set; }

    public void Save(JsonObject data) => CardSection.Write(data, SectionKey, _cardCollection.GetActiveCards());

    public void Load(JsonObject data)
    {
        if (CardSection.Read(data, SectionKey, _cardCollection.HoldsCard) is { } cards) _cardCollection.LoadActiveCards(cards);
    }
}
