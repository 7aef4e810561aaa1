/*
 * Checks that pictures and figures shown to the player agree with the monsters behind them. Each
 * test starts the game at a given level through ArenaDriver, reads what the lobby road or the
 * showcase displays, and compares it with the arena's enemy or the purchase controller's offer.
 */
using Core;
using Core.Gameplay;
using Core.Gameplay.Map;
using Core.Monsters;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Runner;
using MonsterMarch.Tests.UI.Windows;

namespace MonsterMarch.Tests.Map;

/// <summary>What the lobby and the arena's offers picture is what the arena really fields.</summary>
[Collection(ActiveWorldCollection.Name)]
public class ShownBossesTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(136)] // past the last boss: the last one, and its picture
    public void The_roads_next_boss_is_the_boss_the_arena_places_on_that_level(int level)
    {
        using var arena = new ArenaDriver(level: level);
        // Inactive children are searched too, so the road is found even while it is hidden.
        var road = arena.Game.World.Find("UICanvas/LobbyScreen")!.GetComponentInChildren<LevelProgressView>(includeInactive: true)!;
        // The boss picture is read from the road's last cell.
        var nextBoss = road.Cells[^1];

        // Single also fails the test if the level fields no enemy or more than one.
        var boss = (BaseFighterController)arena.Arena.EnemyFighters.Single();
        var fielded = TestContent.Characters.BossDescriptor.Single(descriptor => descriptor.SoldierType == boss.SoldierType);
        Assert.Equal(fielded.CharacterImageUnlocked, nextBoss.SpriteId);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public void From_level_5_the_figures_in_the_epic_buttons_are_the_monsters_they_offer(int level)
    {
        using var arena = new ArenaDriver(level: level);
        var offers = arena.Game.Container.MonsterPurchaseController;
        var showcase = arena.Game.Container.MonsterShowcase;
        // The monster window may be open at the start, and is dismissed before the buttons'
        // figures are checked.
        if (arena.MonsterWindowShown) arena.Tap(arena.MonsterWindow.DismissButton);

        foreach (var place in new[] { DisplayType.LeftButton, DisplayType.RightButton })
        {
            var shown = showcase.PlaceOf(place)!;
            Assert.Equal(offers.GetMonster(place)!.TypeSolder, shown.TypeSolder);
            // The right type is not enough: the figure must exist and be active together with its
            // parents.
            Assert.True(shown.Figure is { GameObject.ActiveInHierarchy: true }, $"no figure stands in the {place}");
        }
    }
}
