using System.Numerics;
using Core;
using Core.Composition;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// A developer's shortcut (--start-screen arena-drag, arena-merge, arena-dismiss, arena-buy or arena-miss):
/// once the camera is over the arena, a pointer of its own picks up the first fighter that has a twin (or
/// any fighter, for the first empty cell) and drags it there, so the arrangement can be looked at in the
/// window. The drag holds the fighter just short of its target; the merge lets go on it; the dismissal
/// holds it over the dismiss zone instead; the purchase taps the melee buy button instead; the miss buys
/// a fighter and lets its twin go two cells past it.
/// </summary>
public sealed class ArrangeDirector : Behaviour
{
    private const int DragFrames = 45;

    // How far along the way the held fighter stops when it is not let go.
    private const float HeldShortOf = 0.85f;

    // How many cells past the twin the miss lets go.
    private const int MissedBy = 2;

    private GameContainer _game = null!;
    private string _screen = "";
    private VirtualPointer? _pointer;
    private Vector2 _from;
    private Vector2 _to;
    private int _frame;
    private bool _bought;

    public static bool Plays(string screen) => screen is "arena-drag" or "arena-merge" or "arena-dismiss" or "arena-buy" or "arena-miss";

    public static void Attach(World world, GameContainer game, string screen)
    {
        var holder = new GameObject(world, nameof(ArrangeDirector));
        holder.SetActive(false);
        var director = holder.AddComponent<ArrangeDirector>();
        director._game = game;
        director._screen = screen;
        holder.SetActive(true);
    }

    protected override void Update()
    {
        if (_pointer == null)
        {
            TryBegin();
            return;
        }
        _frame++;
        // The zone shows once a fighter is held.
        if (_frame == 1 && _screen == "arena-dismiss") _to = DismissZoneCentre();
        bool release = _screen is "arena-merge" or "arena-miss";
        float along = _frame / (float)DragFrames * (release || _screen == "arena-dismiss" ? 1f : HeldShortOf);
        if (_frame <= DragFrames) _pointer.MoveTo(Vector2.Lerp(_from, _to, along));
        else if (release)
        {
            _pointer.Release();
            Enabled = false;
        }
    }

    private void TryBegin()
    {
        var camera = _game.CameraFollow.Camera;
        var arena = _game.LevelController.BattleController;
        if (_game.GameplayMachine.Current?.State != GameplayStates.Battle || arena == null) return;
        if (Vector3.Distance(camera.Transform.Position, CameraFollow.ArenaViewpoint) > 1e-3f) return;
        if (_screen is "arena-buy" or "arena-miss" && !_bought)
        {
            _game.GameplayScreenPresenter.OnAddMelee();
            _bought = true;
        }
        if (_screen == "arena-buy")
        {
            Enabled = false;
            return;
        }
        var cells = arena.PlayerCellPosition;
        if (!TryChoose(cells, out var from, out var to)) return;
        if (_screen == "arena-miss") to = cells[Math.Min(to.CellIndex + MissedBy, cells.Count - 1)];
        _from = ScreenPoint(camera, from);
        _to = ScreenPoint(camera, to);
        _pointer = new VirtualPointer { ScreenWidth = World.Input.ScreenWidth, ScreenHeight = World.Input.ScreenHeight };
        World.InputSource = _pointer;
        _pointer.Press(_from);
    }

    /// <summary>A fighter and its twin, or else a fighter and the first empty cell.</summary>
    private static bool TryChoose(IReadOnlyList<Cell> cells, out Cell from, out Cell to)
    {
        from = to = null!;
        Cell? firstFull = null, firstEmpty = null;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.State == CellState.Empty)
            {
                firstEmpty ??= cell;
                continue;
            }
            firstFull ??= cell;
            for (int j = i + 1; j < cells.Count; j++)
            {
                if (cells[j].State != CellState.Full || cells[j].Solder?.SoldierType != cell.Solder?.SoldierType) continue;
                (from, to) = (cell, cells[j]);
                return true;
            }
        }
        if (firstFull == null || firstEmpty == null) return false;
        (from, to) = (firstFull, firstEmpty);
        return true;
    }

    private Vector2 DismissZoneCentre() =>
        World.Find("UICanvas/GameplayScreen/DismissZone")?.GetComponent<RectTransform>()?.ScreenRect.Center ?? _to;

    private static Vector2 ScreenPoint(Camera camera, Cell cell)
    {
        var point = camera.WorldToScreenPoint(cell.Transform.Position + new Vector3(0f, ArenaBuilder.TouchShapeSize.Y * 0.5f, 0f));
        return new Vector2(point.X, point.Y);
    }
}
