/*
 * Checks that the colour-blind switch in the settings recolours gates and health bars that already
 * exist, marks the teams by shape as well as colour, and also applies to fighters built later. The
 * gate and the fighters are made straight from their builders, without a level. The helpers at the
 * end read the colours and markers from named child objects, so those names must match what the
 * builders create.
 */
using Configuration;
using Core;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Runner;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.UI.Access;

[Collection(ActiveWorldCollection.Name)]
public class ColourBlindPaletteTests
{
    [Fact]
    public void The_switch_turns_gates_and_teams_blue_against_orange_at_once_and_marks_the_teams_by_shape()
    {
        using var game = new GameHarness();
        game.UntilLoaded();
        var track = new GameObject(game.World, "Track").Transform;
        // Adding 5 helps and dividing by 2 hurts, so the left window should be the good one and
        // the right the bad one.
        var gate = GateBuilder.Build(track, new GateContent(5f, new GateWindowContent(ArithmeticSign.Add, 5), new GateWindowContent(ArithmeticSign.Divide, 2)));
        // One descriptor serves both teams, so any difference between the fighters comes from the
        // team alone.
        var descriptor = TestContent.Characters.PlayerSoldiers[0];
        var player = FighterTemplate.Build(game.World, descriptor, ArenaTeam.Player);
        var enemy = FighterTemplate.Build(game.World, descriptor, ArenaTeam.Enemy);
        // The ordinary palette is checked first, so that the later checks prove a change.
        Assert.Equal((GamePalette.GoodWindow, GamePalette.BadWindow), Windows(gate));
        Assert.Equal((GamePalette.PlayerBar, GamePalette.EnemyBar), (Bar(player), Bar(enemy)));
        // True only if both markers are hidden; one visible marker fails it.
        Assert.False(Marker(player).Visible || Marker(enemy).Visible);

        game.TapButton("GearButton");
        var toggle = game.World.Find("UICanvas/SettingsWindow/Card/ColourBlindToggle")!.GetComponent<Toggle>()!;
        // The real toggle is tapped, so the path from the settings window to the repainted objects
        // is covered too.
        game.Pointer.Tap(UiQuery.ScreenCenterOf(toggle.RectTransform));
        game.Frames(1);

        Assert.True(game.Container.Settings.ColourBlindPalette);
        Assert.Equal((GamePalette.SafeGoodWindow, GamePalette.SafeBadWindow), Windows(gate));
        Assert.Equal((GamePalette.SafePlayer, GamePalette.SafeEnemy), (Bar(player), Bar(enemy)));
        Assert.True(Marker(player).Visible && Marker(enemy).Visible);
        // A cylinder for the player and a cube for the enemy tell the teams apart without any
        // colour.
        Assert.Equal((Primitive.Cylinder, Primitive.Cube), (Marker(player).Primitive, Marker(enemy).Primitive));
        Assert.Equal((GamePalette.SafePlayer, GamePalette.SafeEnemy), (Marker(player).Color, Marker(enemy).Color));

        // A fighter made afterwards comes in the palette too.
        var later = FighterTemplate.Build(game.World, descriptor, ArenaTeam.Enemy);
        Assert.True(Marker(later).Visible);
        Assert.Equal(GamePalette.SafeEnemy, Bar(later));
    }

    /// <summary>
    /// Returned as left and right, in the order in which the gate's windows were given.
    /// </summary>
    private static (Color Left, Color Right) Windows(ObstecalTrigger gate) =>
        (gate.Transform.Find("LeftWindow")!.GetComponent<MeshRenderer>()!.Color, gate.Transform.Find("RightWindow")!.GetComponent<MeshRenderer>()!.Color);

    private static Color Bar(BaseFighterController fighter) => fighter.Transform.Find("HealthPanel")!.GetComponent<WorldBar>()!.FillColor;

    private static MeshRenderer Marker(BaseFighterController fighter) => fighter.Transform.Find("TeamMarker")!.GetComponent<MeshRenderer>()!;
}
