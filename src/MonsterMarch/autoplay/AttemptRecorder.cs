using Core;
using Core.Composition;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;

namespace MonsterMarch.Autoplay;

/// <summary>
/// Keeps the books of each attempt while the bot plays, from the game's own state: when the run began
/// and reached the arena, the squad that arrived, when the fight began and ended, the coins paid in,
/// and once the next lobby stands, whether the level was won, the coins held and the next price. It
/// plays no part in the bot's choices.
/// </summary>
internal sealed class AttemptRecorder : IDisposable
{
    private readonly GameContainer _game;
    private readonly Dictionary<int, int> _attempts = new();
    private Phase _phase;
    private int _level;
    private float _runStart;
    private float _runnerSeconds;
    private int _squad;
    private float? _fightStart;
    private float? _fightSeconds;
    private int _teamAtFight;
    private float _now;
    private int _coins;
    private int _coinsEarned;

    public AttemptRecorder(GameContainer game)
    {
        _game = game;
        EventAggregator.Subscribe<StartFightEvent>(OnFightStart);
        EventAggregator.Subscribe<FinishFightEvent>(OnFightFinish);
        game.Wallet.GetMoneyProperty(MoneyType.Coins).OnValueChanged += OnCoinsChanged;
    }

    private enum Phase
    {
        Waiting,
        Running,
        Arena,
        Finishing,
    }

    /// <summary>The game second at which an attempt last moved on: begun, at the arena, at its finish, or booked.</summary>
    public float LastProgress { get; private set; }

    /// <summary>Follows the game by one frame; returns the attempt it booked in this frame, if any.</summary>
    public AttemptRecord? Observe(float now)
    {
        _now = now;
        var state = _game.GameplayMachine.Current?.State;
        switch (_phase)
        {
            case Phase.Waiting when state == GameplayStates.Game:
                Begin();
                break;
            case Phase.Running when state == GameplayStates.Game:
                _squad = SquadCount();
                break;
            case Phase.Running:
                _runnerSeconds = now - _runStart;
                MoveOn(state == GameplayStates.Finish ? Phase.Finishing : Phase.Arena);
                break;
            case Phase.Arena when state == GameplayStates.Finish:
                MoveOn(Phase.Finishing);
                break;
            case Phase.Finishing when state == GameplayStates.Lobby && _game.ApplicationMachine.Current?.State == ApplicationStates.Gameplay:
                MoveOn(Phase.Waiting);
                return Book();
        }
        return null;
    }

    public void Dispose()
    {
        EventAggregator.Unsubscribe<StartFightEvent>(OnFightStart);
        EventAggregator.Unsubscribe<FinishFightEvent>(OnFightFinish);
        _game.Wallet.GetMoneyProperty(MoneyType.Coins).OnValueChanged -= OnCoinsChanged;
    }

    private void Begin()
    {
        _level = _game.LevelProgression.CurrentLevel.Value;
        _runStart = _now;
        _runnerSeconds = 0f;
        _squad = SquadCount();
        _fightStart = null;
        _fightSeconds = null;
        _teamAtFight = 0;
        _coins = _game.Wallet.GetMoneyCount(MoneyType.Coins);
        _coinsEarned = 0;
        MoveOn(Phase.Running);
    }

    private AttemptRecord Book()
    {
        int attempt = _attempts.GetValueOrDefault(_level) + 1;
        _attempts[_level] = attempt;
        bool won = _game.LevelProgression.CurrentLevel.Value > _level;
        var lostIn = won ? AttemptLoss.None : _fightStart != null && _teamAtFight > 0 ? AttemptLoss.Battle : AttemptLoss.Runner;
        return new AttemptRecord(_level, attempt, won, lostIn, _game.Wallet.GetMoneyCount(MoneyType.Coins), _coinsEarned, NextPrice(), _squad,
            _runnerSeconds, _fightSeconds);
    }

    /// <summary>The price of the next fighter bought for coins: while free soldiers last, a melee fighter costs none, so the ranged one.</summary>
    private int NextPrice()
    {
        var purchase = _game.AddFighterManager;
        int ranged = purchase.GetCost(AttackerType.Archer).Value;
        return _game.LevelProgression.CurrentCountFreeSoldier.Value > 0 ? ranged : Math.Min(purchase.GetCost(AttackerType.Infantryman).Value, ranged);
    }

    // Rewards and consolations raise the balance, purchases lower it; only what comes in is earned.
    private void OnCoinsChanged(int coins)
    {
        if (coins > _coins) _coinsEarned = (int)Math.Min((long)_coinsEarned + coins - _coins, int.MaxValue);
        _coins = coins;
    }

    private void MoveOn(Phase phase)
    {
        _phase = phase;
        LastProgress = _now;
    }

    private int SquadCount() => _game.LevelController.Squad?.GetComponent<PlayerPlatformController>()?.Count ?? 0;

    private void OnFightStart(object? sender, StartFightEvent e)
    {
        if (_phase != Phase.Arena || _fightStart != null) return;
        _fightStart = _game.World.Time.Time;
        _teamAtFight = 0;
        foreach (var cell in _game.LevelController.BattleController?.PlayerCellPosition ?? [])
            if (cell.State == CellState.Full) _teamAtFight++;
    }

    private void OnFightFinish(object? sender, FinishFightEvent e)
    {
        if (_fightStart is { } start && _fightSeconds == null) _fightSeconds = _game.World.Time.Time - start;
    }
}
