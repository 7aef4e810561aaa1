using Core;
using Core.CardCollection;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.UI.Windows;

/// <summary>Brings a harnessed game into the arena and taps widgets of the windows like a player.</summary>
internal static class WindowDriver
{
    public static void EnterArena(GameHarness game)
    {
        game.Frames(1);
        game.Container.GameplayMachine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(game, new PlayerTriggerEvent());
        game.Frames(1);
        Assert.Equal(GameplayStates.Battle, game.Container.GameplayMachine.Current!.State);
    }

    /// <summary>Taps the middle of the widget and lets one frame pass.</summary>
    public static void Tap(GameHarness game, UiBehaviour widget) => Tap(game, UiQuery.ScreenCenterOf(widget.RectTransform));

    public static void Tap(GameHarness game, System.Numerics.Vector2 at)
    {
        game.Pointer.Tap(at);
        game.Frames(1);
    }

    public static void Merged(TypeSolder kind) => EventAggregator.Post(null, new CharactersMergedEvent
    {
        SoldierType = kind, Rarity = CardRarity.Common, AttackType = AttackerType.Infantryman,
    });

    public static GameplayStates State(GameHarness game) => game.Container.GameplayMachine.Current!.State;

    /// <summary>The epic album's melee card of a monster: the album shows the catalogue's melee monsters in their collection order.</summary>
    public static EpicCharacterCardView EpicMeleeCard(GameHarness game, TypeSolder kind)
    {
        var kinds = game.Container.MonsterItemDatabase.Monsters.OrderBy(monster => monster.CollectionOrder)
            .Where(monster => game.Container.CharactersHolder.GetPlayerSoldierDescriptor(monster.TypeSolder)!.AttackType == AttackerType.Infantryman)
            .Select(monster => monster.TypeSolder).ToList();
        var album = (EpicCardCollectionView)game.Container.EpicCardCollectionView!;
        return album.MeleeCardsRoot.Transform.GetChild(kinds.IndexOf(kind)).GameObject.GetComponent<EpicCharacterCardView>()!;
    }
}
