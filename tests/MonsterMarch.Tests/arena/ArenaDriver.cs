using System.Numerics;
using System.Text.Json.Nodes;
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.PlayerModule;
using Core.States;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.Arena;

/// <summary>
/// A harnessed game started from a save file with a line-up, brought into the arena the way the
/// arena entrance does, with the camera at its arena view; the pointer presses, drags and releases
/// at the screen points of cells and taps the gameplay screen's buttons.
/// </summary>
internal sealed class ArenaDriver : IDisposable
{
    /// <param name="ownedMonsters">Epic monsters the save has unlocked already, with all their ads watched.</param>
    /// <param name="ads">How the house ads fill.</param>
    public ArenaDriver(int level = 2, int coins = 0, int freeSoldiers = 0, int seed = 1, TypeSolder[]? ownedMonsters = null,
        Core.Ads.AdFill ads = Core.Ads.AdFill.NoFill, params (int Cell, TypeSolder Kind)[] lineUp)
        : this(new GameHarness(seed, SaveFile(level, coins, freeSoldiers, lineUp, ownedMonsters ?? []), ads: ads))
    {
        Game.UntilLoaded();
        Game.Frames(PlayerCommandDate.CellCount + 1);
        Machine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(this, new PlayerTriggerEvent());
        UntilTheCameraIsOverTheArena();
    }

    /// <summary>Drives a game that plays its own way to the arena.</summary>
    public ArenaDriver(GameHarness game) => Game = game;

    public GameHarness Game { get; }
    public IStateMachine<GameplayStates> Machine => Game.Container.GameplayMachine;
    public GameplayStates State => Machine.Current!.State;
    public BattleState Battle => Game.Container.BattleState;
    public BattleArenaController Arena => Game.Container.LevelController.BattleController!;
    public IReadOnlyList<Cell> Cells => Arena.PlayerCellPosition;
    public int Coins => Game.Container.Wallet.GetMoneyCount(MoneyType.Coins);
    public GameplayScreenView Screen => Game.Container.GameplayScreenPresenter!.ProxyView.View!;
    public MonsterWindowView MonsterWindow => Game.Container.MonsterWindowPresenter!.ProxyView.View!;
    public bool MonsterWindowShown => MonsterWindow.GameObject.ActiveSelf;

    public void UntilTheCameraIsOverTheArena() => Game.UntilTheCameraIsOverTheArena();

    /// <summary>The kind in each player cell, Th_Empti for an empty one.</summary>
    public TypeSolder[] Grid => Cells.Select(cell => cell.State == CellState.Full ? cell.Solder!.SoldierType : TypeSolder.Th_Empti).ToArray();

    public BaseFighterController FighterIn(int cell) => (BaseFighterController)Cells[cell].Solder!;

    public Vector2 ScreenPointOf(Vector3 world)
    {
        var point = Game.Container.CameraFollow!.Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The middle of a cell's touch shape on the screen.</summary>
    public Vector2 ScreenPointOf(int cell) => ScreenPointOf(Cells[cell].Transform.Position + new Vector3(0f, ArenaBuilder.TouchShapeSize.Y * 0.5f, 0f));

    public void Press(Vector2 at)
    {
        Game.Pointer.Press(at);
        Game.Frames(1);
    }

    public void MoveTo(Vector2 to)
    {
        Game.Pointer.MoveTo(to);
        Game.Frames(1);
    }

    public void Release()
    {
        Game.Pointer.Release();
        Game.Frames(1);
    }

    /// <summary>Presses on a cell, drags in a few steps to the point and lets go there.</summary>
    public void Drag(int fromCell, Vector2 to)
    {
        var from = ScreenPointOf(fromCell);
        Press(from);
        for (int step = 1; step <= 4; step++) MoveTo(Vector2.Lerp(from, to, step / 4f));
        Release();
    }

    /// <summary>
    /// Brings the squad to <paramref name="runners"/> soldiers and sends them into the empty cells the way the
    /// arena entrance does; they walk for <see cref="SolderController.TimeMovePosition"/> seconds.
    /// </summary>
    public void WalkIn(int runners)
    {
        var squad = Game.Squad();
        squad.AddSolder(runners - squad.Count);
        squad.MoveToBAttelPosition(Cells);
    }

    /// <summary>Steps until the runners sent in have had the time to reach their cells.</summary>
    public void UntilTheRunnersArrive() => Game.Seconds(SolderController.TimeMovePosition + 0.2f);

    public void Tap(UiBehaviour widget)
    {
        Game.Pointer.Tap(UiQuery.ScreenCenterOf(widget.RectTransform));
        Game.Frames(1);
    }

    public void Dispose() => Game.Dispose();

    private static string SaveFile(int level, int coins, int freeSoldiers, (int Cell, TypeSolder Kind)[] lineUp, TypeSolder[] ownedMonsters)
    {
        var kinds = new TypeSolder[PlayerCommandDate.CellCount];
        foreach (var (cell, kind) in lineUp) kinds[cell] = kind;
        var cells = new JsonArray();
        foreach (var kind in kinds)
            cells.Add(new JsonObject { ["CellStateType"] = kind == TypeSolder.Th_Empti ? 0 : 1, ["TypeS"] = (int)kind });
        return new JsonObject
        {
            ["LevelProgression"] = new JsonObject
            {
                ["CurrentLevel"] = level,
                ["CurrentCountFreeSoldier"] = freeSoldiers,
                ["PlayerCommandDate"] = new JsonObject { ["CellComandPlayer"] = cells },
                ["SavedCompany"] = new JsonObject { ["CellComandPlayer"] = new JsonArray() },
                ["TutorCompleted"] = true,
            },
            ["Wallet"] = new JsonObject { ["Coins"] = coins, ["Gems"] = 0 },
            ["MonsterStorageData"] = new JsonObject { ["ItemsList"] = OwnedItems(ownedMonsters), ["MonsterOrderIndex"] = 0 },
        }.ToJsonString();
    }

    private static JsonObject OwnedItems(TypeSolder[] ownedMonsters)
    {
        var items = new JsonObject();
        foreach (var kind in ownedMonsters)
        {
            int ads = Runner.TestContent.Game.MonsterItemDatabase.GetMonster(kind)!.AdsCount;
            items[((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JsonObject
            {
                ["TypeSolder"] = (int)kind, ["ItemStatus"] = (int)Core.Monsters.ItemStatus.Purchased, ["AdsWatched"] = ads,
            };
        }
        return items;
    }
}
