/*
 * Wires the real collection classes to recording widgets, albums and in-memory preferences, so
 * tests can run them without a game. The constructor turns the given monsters into catalogue JSON
 * and character descriptors, then builds storage, albums and progressions on top of them. Save and
 * Load both go through storage, common cards and epic cards in that order. All progress sits in
 * the rig's own objects, and only the preferences can be handed to another rig.
 */
using System.Text.Json.Nodes;
using Configuration;
using Core;
using Core.CardCollection;
using Core.Monsters;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Collection;

/// <summary>
/// One start of the collection over a small cast: three melee and two ranged common kinds and the
/// given epic monsters, with widgets that record what they show. A second rig on the same
/// preferences, loaded with the first one's save, is the next start of the game.
/// </summary>
internal sealed class CollectionRig
{
    /// <summary>
    /// The order matters: tests expect active cards in this order, melee before ranged, and find
    /// widgets by their index. The first kind of each array is its starting card.
    /// </summary>
    public static readonly TypeSolder[] CommonMelee = [TypeSolder.Th_Red, TypeSolder.Th_Green, TypeSolder.Th_pink];
    public static readonly TypeSolder[] CommonRanged = [TypeSolder.R_Demon, TypeSolder.R_Ghost];

    public CollectionRig(IReadOnlyList<EpicMonster> monsters, MemoryPreferences? preferences = null, IReadOnlyList<TypeSolder>? windowOrder = null)
    {
        // Without given preferences the rig starts on an empty store, which makes it a first run.
        Preferences = preferences ?? new MemoryPreferences();
        // Unless a window order is given, the monsters are listed in the order they were passed.
        Database = MonsterItemDatabase.Parse(Catalogue(monsters, windowOrder ?? monsters.Select(monster => monster.Kind).ToList()));
        // The common melee kinds come first, so players[0], used twice below, is Th_Red whatever
        // monsters are given.
        var players = CommonMelee.Select(kind => Descriptor(kind, CardRarity.Common, AttackerType.Infantryman))
            .Concat(CommonRanged.Select(kind => Descriptor(kind, CardRarity.Common, AttackerType.Archer)))
            .Concat(monsters.Select(monster => Descriptor(monster.Kind, CardRarity.Epic, monster.AttackType)))
            .ToList();
        Holder = new CharactersHolder(players, [players[0]], [], players[0]);
        Storage = new MonsterStorageData(Database);
        // Each call makes a new widget and also appends it to the rig's list, so the lists hold
        // the widgets in order of creation.
        var cardsHolder = new CardsHolder { CommonCard = () => Add(CommonWidgets), EpicCard = () => Add(EpicWidgets) };
        var creator = new CardCreator(cardsHolder, Database, Storage);
        Common = new CardCollection(CommonAlbum, creator);
        Epic = new EpicCardCollection(EpicAlbum, creator);
        // The progressions come last because they work on finished collections. On a first run the
        // starting cards are already unlocked when the constructor returns, without a call to
        // Load.
        CommonProgression = new CardCollectionProgression(Common, Holder, Preferences);
        EpicProgression = new EpicCollectionProgression(Epic, Holder, Database);
    }

    public MemoryPreferences Preferences { get; }
    public MonsterItemDatabase Database { get; }
    public CharactersHolder Holder { get; }
    public MonsterStorageData Storage { get; }
    /// <summary>
    /// The lists and albums are initialised before the constructor body runs, so the card factories
    /// can already fill them there.
    /// </summary>
    public List<RecordingCardWidget> CommonWidgets { get; } = new();
    public List<RecordingEpicWidget> EpicWidgets { get; } = new();
    public RecordingAlbumView<ICharacterCardView> CommonAlbum { get; } = new();
    public RecordingAlbumView<IEpicCharacterCardView> EpicAlbum { get; } = new();
    public CardCollection Common { get; }
    public EpicCardCollection Epic { get; }
    public CardCollectionProgression CommonProgression { get; }
    public EpicCollectionProgression EpicProgression { get; }

    /// <summary>
    /// The HP has a fraction on purpose of the check that a card shows whole numbers: 1500.9
    /// appears as 1500. The two picture names differ only in their ending, which tells a locked
    /// card from an unlocked one.
    /// </summary>
    public static CharacterDescriptor Descriptor(TypeSolder kind, CardRarity rarity, AttackerType attackType) => new()
    {
        SoldierType = kind,
        Name = kind.ToString(),
        CardRarity = rarity,
        AttackType = attackType,
        HP = 1500.9f,
        Damage = 999f,
        CharacterImageUnlocked = "card/" + kind,
        CharacterImageLocked = "card/" + kind + "#silhouette",
    };

    /// <summary>
    /// Finds the widget by the name it shows at that moment, and throws if no widget or more than
    /// one shows it.
    /// </summary>
    public RecordingEpicWidget EpicWidget(TypeSolder kind) => EpicWidgets.Single(widget => widget.Name == kind.ToString());

    /// <summary>The three sections in the order the save file writes them.</summary>
    public JsonObject Save()
    {
        var data = new JsonObject();
        Storage.Save(data);
        CommonProgression.Save(data);
        EpicProgression.Save(data);
        return data;
    }

    /// <summary>Loads as the save file does: each module in order, then marked loaded.</summary>
    public void Load(JsonObject data)
    {
        Storage.Load(data);
        // Setting the flag comes after the load because it has an effect of its own: on the
        // storage it raises OnLoadCompleteEvent again, after the one at the end of Load.
        Storage.IsLoaded = true;
        CommonProgression.Load(data);
        CommonProgression.IsLoaded = true;
        EpicProgression.Load(data);
        EpicProgression.IsLoaded = true;
    }

    /// <summary>Watches <paramref name="ads"/> rewarded ads for a monster as the unlock controller counts them.</summary>
    public void Watch(TypeSolder kind, int ads)
    {
        // Each call counts one ad. A monster with AdsCount 3 is purchased on the third call and
        // stays unpurchased after one or two. The kind must belong to the rig's cast, as its
        // descriptor is taken to exist.
        for (int i = 0; i < ads; i++) Storage.PurchaseMonster(kind, Holder.GetPlayerSoldierDescriptor(kind)!);
    }

    private static T Add<T>(List<T> widgets) where T : new()
    {
        var widget = new T();
        widgets.Add(widget);
        return widget;
    }

    /// <summary>
    /// Writes the catalogue as JSON text, so that the rig goes through the real parser. Kinds are
    /// given by name here, while the save sections hold their numbers.
    /// </summary>
    private static string Catalogue(IReadOnlyList<EpicMonster> monsters, IReadOnlyList<TypeSolder> windowOrder)
    {
        var entries = new JsonArray();
        foreach (var monster in monsters)
        {
            entries.Add(new JsonObject
            {
                ["id"] = "id_" + monster.Kind,
                ["name"] = monster.Kind.ToString(),
                ["description"] = "",
                ["kind"] = monster.Kind.ToString(),
                ["adsCount"] = monster.AdsCount,
                ["collectionOrder"] = monster.CollectionOrder,
            });
        }
        var order = new JsonArray();
        foreach (var kind in windowOrder) order.Add(kind.ToString());
        return new JsonObject { ["monsters"] = entries, ["windowOrder"] = order }.ToJsonString();
    }
}
