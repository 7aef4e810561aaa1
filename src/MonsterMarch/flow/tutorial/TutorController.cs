using Core.Events;
using Core.Level;
using Core.PlayerModule;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.States;

/// <summary>
/// The first level's lesson: add a soldier with the buy button, then merge the soldiers of the first
/// two cells, which the hand shows dragged one onto the other; a drop anywhere else brings a hint.
/// Completing it is what stops the wallet and the melee price from resetting on load.
/// </summary>
public sealed class TutorController : IDisposable
{
    public const int TUTOR_LEVEL = 1;

    private static readonly int[] LessonCells = [0, 1];

    private readonly IGameplayScreenPresenter _gameplayScreenPresenter;
    private readonly LevelController _levelController;
    private readonly ICardObtainWindowPresenter _cardObtainWindowPresenter;
    private readonly IPlayer _player;
    private readonly Action _onArrival;
    private readonly Action<object?, AddSolderInCellEvent> _onSoldierAdded;
    private readonly Action<object?, UpgradeSolderInCellEvent> _onMerge;
    private readonly Action<object?, StartFightEvent> _onFightStart;
    private readonly Action<object?, FighterPutBackEvent> _onPutBack;
    private int _mergeCounter;
    private bool _arrivalAttached;
    private bool _listensToMerges;
    private bool _listensToPutBacks;

    public TutorController(IGameplayScreenPresenter gameplayScreenPresenter, LevelController levelController,
        ICardObtainWindowPresenter cardObtainWindowPresenter, IPlayer player)
    {
        _gameplayScreenPresenter = gameplayScreenPresenter;
        _levelController = levelController;
        _cardObtainWindowPresenter = cardObtainWindowPresenter;
        _player = player;
        _onArrival = OnArrival;
        _onSoldierAdded = OnSoldierAdded;
        _onMerge = OnMerge;
        _onFightStart = OnFightStart;
        _onPutBack = (_, _) => _gameplayScreenPresenter.ShowLessonHint();
        if (player.LevelProgression.CurrentLevel.Value > TUTOR_LEVEL) return;
        _levelController.ChangeLevelType += _onArrival;
        _arrivalAttached = true;
    }

    /// <summary>True from the squad's arrival on the first level until the first merge.</summary>
    public bool IsRunning { get; private set; }

    private ILevelProgression Progression => _player.LevelProgression;

    public void MergeTutorSetup(int stepCounter)
    {
        switch (stepCounter)
        {
            case 0:
                ShowMergeLesson();
                break;
            case 1:
                EndLesson(reopenButtons: true);
                break;
        }
    }

    private void OnArrival()
    {
        if (Progression.CurrentLevel.Value != TUTOR_LEVEL || Progression.TutorCompleted) return;
        IsRunning = true;
        _gameplayScreenPresenter.ShowAddSoldierTutor();
        EventAggregator.Subscribe(_onSoldierAdded);
        EventAggregator.Subscribe(_onFightStart);
        _levelController.SetArenaInput(false);
        // The lesson needs both soldiers it points at.
        _levelController.SetArenaDismiss(false);
    }

    private void OnSoldierAdded(object? sender, AddSolderInCellEvent e)
    {
        MergeTutorSetup(_mergeCounter);
        if (_listensToMerges) return;
        EventAggregator.Subscribe(_onMerge);
        _listensToMerges = true;
    }

    private void OnMerge(object? sender, UpgradeSolderInCellEvent e)
    {
        _mergeCounter++;
        MergeTutorSetup(_mergeCounter);
    }

    // The fight button stays up during the first hint, so the lesson can be skipped. It then counts as
    // done: left open, every later load would take the player's coins back to the tutorial's 100.
    private void OnFightStart(object? sender, StartFightEvent e) => EndLesson(reopenButtons: false);

    private void ShowMergeLesson()
    {
        _levelController.SetArenaInput(true);
        var arena = _levelController.BattleController;
        // The lesson hides the fight button until the merge, so it waits for a pair it can teach
        // (a squad lost on the track brings none) rather than leave the player with no way on.
        if (arena == null || !LessonCellsHoldTwins(arena.PlayerCellPosition)) return;
        arena.ToggleColliders(LessonCells);
        var cells = arena.PlayerCellPosition;
        if (World.Active?.MainCamera is { } camera) _gameplayScreenPresenter.ShowMergeTutor(camera, cells[LessonCells[0]].TouchPoint, cells[LessonCells[1]].TouchPoint);
        if (_listensToPutBacks) return;
        EventAggregator.Subscribe(_onPutBack);
        _listensToPutBacks = true;
    }

    private static bool LessonCellsHoldTwins(IReadOnlyList<Gameplay.ArenaLogic.Cell> cells) =>
        cells.Count > 1 && cells[0].Solder is { } first && cells[1].Solder is { } second
        && first.SoldierType == second.SoldierType && first.AttackType == second.AttackType;

    private void EndLesson(bool reopenButtons)
    {
        StopListening();
        _gameplayScreenPresenter.StopTutor();
        if (reopenButtons && !_cardObtainWindowPresenter.WindowIsActive)
        {
            _gameplayScreenPresenter.SetButtonFight(true);
            _gameplayScreenPresenter.SetButtonAddSolder(true);
        }
        DetachArrival();
        _levelController.BattleController?.EnableAllCollider();
        _levelController.SetArenaDismiss(true);
        Progression.TutorCompleted = true;
        IsRunning = false;
    }

    private void StopListening()
    {
        EventAggregator.Unsubscribe(_onMerge);
        EventAggregator.Unsubscribe(_onSoldierAdded);
        EventAggregator.Unsubscribe(_onFightStart);
        EventAggregator.Unsubscribe(_onPutBack);
        _listensToMerges = false;
        _listensToPutBacks = false;
    }

    private void DetachArrival()
    {
        if (!_arrivalAttached) return;
        _levelController.ChangeLevelType -= _onArrival;
        _arrivalAttached = false;
    }

    public void Dispose()
    {
        StopListening();
        DetachArrival();
    }
}
