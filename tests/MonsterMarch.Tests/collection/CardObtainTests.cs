/*
 * Checks how merges and epic purchases unlock cards, and which of them open the card obtain state.
 * The constructor joins a CollectionRig to one merge observer per rarity, a purchase observer and
 * the obtain service, over a small state machine with recording states. The tests post events to
 * the static EventAggregator and read the albums, the machine and the window. Dispose takes the
 * service and the observers down again, so that they do not react to events of a later test.
 */
using Configuration;
using Core;
using Core.CardCollection;
using Core.Events;
using Core.States;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Collection;

[Xunit.Collection(ActiveWorldCollection.Name)]
public sealed class CardObtainTests : IDisposable
{
    /// <summary>
    /// Th_BlueEspresso is an epic monster of the melee chain, for the merge case; Th_PurpleVenom is
    /// a ranged one, for the purchase case.
    /// </summary>
    private readonly CollectionRig _rig = new([new(TypeSolder.Th_BlueEspresso), new(TypeSolder.Th_PurpleVenom, AttackType: AttackerType.Archer)]);
    private readonly RecordingState _battle = new(GameplayStates.Battle);
    private readonly RecordingState _cardObtain = new(GameplayStates.CardObtain);
    private readonly RecordingObtainWindow _window = new();
    private readonly BaseStateMachine<GameplayStates> _machine;
    private readonly ArenaMergeObserver _mergeObserver;
    private readonly ArenaMergeObserver _epicMergeObserver;
    private readonly EpicPurchaseObserver _epicObserver;
    private readonly CardObtainService _service;

    /// <summary>
    /// The machine enters Battle first, so a test starts with no entry into CardObtain counted. The
    /// service gets only the two merge observers; the purchase observer is left out of it, which is
    /// why a purchase opens no window.
    /// </summary>
    public CardObtainTests()
    {
        _machine = new BaseStateMachine<GameplayStates>(_battle, _cardObtain);
        _machine.SwitchToState(GameplayStates.Battle);
        _mergeObserver = new ArenaMergeObserver(_rig.Common, _rig.Holder, CardRarity.Common);
        _epicMergeObserver = new ArenaMergeObserver(_rig.Epic, _rig.Holder, CardRarity.Epic);
        _epicObserver = new EpicPurchaseObserver(_rig.Epic, _rig.Holder);
        _service = new CardObtainService(_window, [_mergeObserver, _epicMergeObserver], _machine);
    }

    public void Dispose()
    {
        _service.Dispose();
        _mergeObserver.Dispose();
        _epicMergeObserver.Dispose();
        _epicObserver.Dispose();
    }

    /// <summary>
    /// The defaults describe a common melee merge. Rarity and attack type have to match the card,
    /// since a card is looked up by all three values.
    /// </summary>
    private static void Merged(TypeSolder kind, CardRarity rarity = CardRarity.Common, AttackerType attackType = AttackerType.Infantryman) =>
        EventAggregator.Post(null, new CharactersMergedEvent { SoldierType = kind, Rarity = rarity, AttackType = attackType });

    [Theory]
    [InlineData(TypeSolder.Th_Green, CardRarity.Common)]
    // The melee chain makes an epic monster too; its card is in the epic album.
    [InlineData(TypeSolder.Th_BlueEspresso, CardRarity.Epic)]
    public void The_first_merge_into_a_kind_unlocks_its_card_in_its_album_and_opens_the_obtain_window_once(TypeSolder kind, CardRarity rarity)
    {
        Merged(kind, rarity);
        // Both albums are searched together, so the single expected card also proves that the
        // other album did not unlock one for the same kind.
        Assert.Equal([new CardDataDescriptor(kind, rarity, AttackerType.Infantryman)],
            _rig.Common.GetActiveCards().Concat(_rig.Epic.GetActiveCards()).Where(card => card.SoldierType == kind));
        Assert.Equal((GameplayStates.CardObtain, 1), (_machine.Current!.State, _cardObtain.Entries));
        Assert.Equal([(kind, rarity)], _window.Cards.Select(card => (card.SoldierType, card.CardRarity)));

        // The machine goes back to Battle so that a second opening would be seen, both as a change
        // of state and as a second entry.
        _machine.SwitchToState(GameplayStates.Battle);
        Merged(kind, rarity);

        Assert.Equal((GameplayStates.Battle, 1), (_machine.Current!.State, _cardObtain.Entries));
    }

    [Theory]
    [InlineData(TypeSolder.Th_Red, AttackerType.Infantryman)]
    [InlineData(TypeSolder.R_Demon, AttackerType.Archer)]
    public void Merges_into_the_starting_kinds_open_nothing(TypeSolder kind, AttackerType attackType)
    {
        using var capture = LogCapture.Start();

        // The rig is on its first run and has unlocked both starting kinds already, so these
        // merges bring nothing new.
        Merged(kind, CardRarity.Common, attackType);

        Assert.Equal((GameplayStates.Battle, 0), (_machine.Current!.State, _cardObtain.Entries));
        Assert.Empty(_rig.Epic.GetActiveCards());
        // A common merge must also pass the epic side without a warning about a missing card.
        Assert.DoesNotContain(capture.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_unlocked_epic_monster_unlocks_its_card_once_for_its_two_reports_and_opens_no_window()
    {
        var told = new List<CharacterDescriptor>();
        // The observer raises this event when it adds a card, so one entry in the list after two
        // posts shows that the second report was ignored.
        _epicObserver.AddCardToCollectionEvent += told.Add;
        var unlocked = new CharactersPurchaseEvent { SoldierType = TypeSolder.Th_PurpleVenom, Rarity = CardRarity.Epic, AttackType = AttackerType.Archer };

        EventAggregator.Post(null, unlocked);
        EventAggregator.Post(null, unlocked);

        Assert.Equal([TypeSolder.Th_PurpleVenom], told.Select(descriptor => descriptor.SoldierType));
        Assert.Equal([new CardDataDescriptor(TypeSolder.Th_PurpleVenom, CardRarity.Epic, AttackerType.Archer)], _rig.Epic.GetActiveCards());
        Assert.Equal((GameplayStates.Battle, 0), (_machine.Current!.State, _cardObtain.Entries));
    }
}
