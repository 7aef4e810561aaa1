/*
 * Construction fills the album with one locked card for each catalogue monster that has an epic
 * player descriptor. Saving and loading then deal only with which of those cards are unlocked,
 * passing the album's list through the card section of the save data. The cards must exist before
 * Load runs, since the section is read against what the album holds.
 */
using System.Text.Json.Nodes;
using Configuration;
using Core.Monsters;
using Core.Storage;
using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>
/// Fills the epic album with the catalogue's monsters in their collection order and keeps the
/// unlocked cards in the save file.
/// </summary>
public sealed class EpicCollectionProgression : ICardCollectionProgression, IStoragableDictionary
{
    public const string SectionKey = "EpicCollectionProgression";

    private readonly EpicCardCollection _cardCollection;

    public EpicCollectionProgression(EpicCardCollection cardCollection, CharactersHolder charactersHolder, MonsterItemDatabase monsterItemDatabase)
    {
        _cardCollection = cardCollection;
        PrepareCards(charactersHolder, monsterItemDatabase);
    }

    public bool IsLoaded { get; set; }

    public void Save(JsonObject data) => CardSection.Write(data, SectionKey, _cardCollection.GetActiveCards());

    public void Load(JsonObject data)
    {
        // When the read yields null the album is left as it stands.
        if (CardSection.Read(data, SectionKey, _cardCollection.HoldsCard) is { } cards) _cardCollection.LoadActiveCards(cards);
    }

    private void PrepareCards(CharactersHolder charactersHolder, MonsterItemDatabase monsterItemDatabase)
    {
        // Filtering by rarity first means a monster whose player descriptor has another rarity
        // counts as having none.
        var epicDescriptors = charactersHolder.PlayerSoldiers.Where(descriptor => descriptor.CardRarity == CardRarity.Epic).ToList();
        // OrderBy is stable: monsters of equal order keep the catalogue's order.
        foreach (var monster in monsterItemDatabase.Monsters.OrderBy(monster => monster.CollectionOrder))
        {
            var descriptor = epicDescriptors.Find(candidate => candidate.SoldierType == monster.TypeSolder);
            if (descriptor == null)
            {
                Log.Error($"The epic monster {monster.TypeSolder} has no epic player descriptor; it has no card");
                // One missing descriptor costs only that monster its card; the rest are still
                // added.
                continue;
            }
            _cardCollection.InitCard(descriptor);
        }
    }
}
