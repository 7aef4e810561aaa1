using System.Numerics;
using System.Text.Json.Nodes;
using Configuration;
using Core;
using Core.Gameplay;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Scenarios;

/// <summary>
/// What the scenarios do to a harnessed game as a player would: tap the lobby and the screens' buttons,
/// lose soldiers to the track, close the window; and what they read back: states, coins, cells, the save.
/// </summary>
internal static class ScenarioPlay
{
    public const string FailScreen = "UICanvas/FailScreen";
    public const string WinScreen = "UICanvas/WinScreen";
    public const string CardObtainWindow = "UICanvas/CardObtainWindow";
    public const string MonsterWindow = "UICanvas/MonsterWindow";

    public static GameplayStates State(this GameHarness game) => game.Container.GameplayMachine.Current!.State;

    public static int Level(this GameHarness game) => game.Container.LevelProgression.CurrentLevel.Value;

    public static int Coins(this GameHarness game) => game.Container.Wallet.GetMoneyCount(MoneyType.Coins);

    public static bool IsShown(this GameHarness game, string path) => game.World.Find(path) is { ActiveInHierarchy: true };

    public static LevelTemplate Template(this GameHarness game, int level) => game.Container.ResourceHolder.ChooseLevel(level);

    /// <summary>A tap anywhere on the lobby starts the run.</summary>
    public static void TapToPlay(this GameHarness game)
    {
        Assert.Equal(GameplayStates.Lobby, game.State());
        game.Pointer.Tap(new Vector2(game.Pointer.ScreenWidth * 0.5f, game.Pointer.ScreenHeight * 0.5f));
        game.Frames(1);
        Assert.Equal(GameplayStates.Game, game.State());
    }

    /// <summary>Taps the named button where it stands on the screen; it must be there and take taps.</summary>
    public static void TapButton(this GameHarness game, string name)
    {
        var button = UiQuery.FindButton(game.World, name);
        Assert.True(button != null, $"no usable {name} on the screen in {game.State()}");
        game.Pointer.Tap(UiQuery.ScreenCenterOf(button!.RectTransform));
        game.Frames(1);
    }

    /// <summary>Steps frames until the named button can be tapped, then taps it.</summary>
    public static void TapButtonWhenShown(this GameHarness game, string name)
    {
        game.FramesUntil(() => UiQuery.FindButton(game.World, name) != null, waitingFor: $"a usable {name} on the screen");
        game.TapButton(name);
    }

    public static PlayerPlatformController Squad(this GameHarness game) =>
        game.Container.LevelController.Squad?.GetComponent<PlayerPlatformController>() ?? throw new InvalidOperationException("no squad on the track");

    /// <summary>
    /// Soldiers beyond <paramref name="keep"/> fall off the platform the way a saw or a barrier knocks them off.
    /// </summary>
    public static void KnockOffSoldiers(this GameHarness game, int keep = 0)
    {
        var squad = game.Squad();
        while (squad.Count > keep) squad.RemovtAtlistDistans(squad.Soldiers[^1]);
    }

    /// <summary>Runs the squad with every soldier lost on the track, until the game has gone over to the arena.</summary>
    public static void LoseTheSquadOnTheTrack(this GameHarness game)
    {
        game.TapToPlay();
        game.Frames(30);
        game.KnockOffSoldiers();
        game.FramesUntil(() => game.State() == GameplayStates.Battle);
    }

    /// <summary>
    /// Leaves the squad <paramref name="soldiers"/>, and as many more as the local battles still ahead will take;
    /// every other soldier falls off the track as soon as it joins.
    /// </summary>
    public static void KeepSoldiers(this GameHarness game, int soldiers)
    {
        float z = game.Squad().Transform.Position.Z;
        int ahead = 0;
        foreach (var battle in game.Template(game.Level()).Track.LocalBattles)
            if (battle.Z > z - 1f) ahead += battle.Targets.Count;
        game.KnockOffSoldiers(keep: soldiers + ahead);
    }

    public static void UntilTheCameraIsOverTheArena(this GameHarness game)
    {
        var camera = game.Container.CameraFollow!.Camera;
        game.FramesUntil(() => Vector3.Distance(camera.Transform.Position, CameraFollow.ArenaViewpoint) < 1e-3f, waitingFor: "the camera to settle over the arena");
    }

    /// <summary>The kind in each player cell, Th_Empti for an empty one.</summary>
    public static TypeSolder[] PlayerGrid(this GameHarness game) =>
        game.Container.LevelController.BattleController!.PlayerCellPosition
            .Select(cell => cell.State == CellState.Full ? cell.Solder!.SoldierType : TypeSolder.Th_Empti).ToArray();

    /// <summary>Both teams are on their cells, one cell a frame each, once a level has been built.</summary>
    public static void UntilTheTeamsStand(this GameHarness game) => game.Frames(PlayerCommandDate.CellCount + 1);

    /// <summary>What the window's close does: the game hears that it quits and saves.</summary>
    public static void Quit(this GameHarness game) => game.World.Application.NotifyQuitting();

    public static string SaveText(this GameHarness game) => File.ReadAllText(Path.Combine(game.DataFolder, Player.FileName));

    public static JsonObject ReadSave(this GameHarness game) => JsonNode.Parse(game.SaveText())!.AsObject();

    public static IEnumerable<string> Keys(this JsonNode node) => node.AsObject().Select(member => member.Key);

    /// <summary>The kinds of a saved line-up in cell order, Th_Empti for an empty cell; a cell's state must agree with its kind.</summary>
    public static TypeSolder[] SavedLineUp(this JsonObject save)
    {
        var cells = save["LevelProgression"]!["PlayerCommandDate"]!["CellComandPlayer"]!.AsArray();
        return cells.Select(cell =>
        {
            var kind = (TypeSolder)(int)cell!["TypeS"]!;
            Assert.Equal(kind == TypeSolder.Th_Empti ? (int)CellState.Empty : (int)CellState.Full, (int)cell["CellStateType"]!);
            return kind;
        }).ToArray();
    }

    /// <summary>The price of the next fighter of a kind after <paramref name="bought"/> of it were paid for.</summary>
    public static int Price(this EconomicConfiguration economy, int bought) =>
        economy.AddFightersConfiguration.BaseCost + economy.AddFightersConfiguration.CostLevelCoefficient * bought;

    /// <summary>What the first <paramref name="count"/> fighters of one kind cost together.</summary>
    public static int PriceOfFirst(this EconomicConfiguration economy, int count)
    {
        int sum = 0;
        for (int bought = 0; bought < count; bought++) sum += economy.Price(bought);
        return sum;
    }
}
