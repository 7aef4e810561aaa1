using System.Numerics;
using Core;
using Core.Composition;
using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// Plays the game the way a sensible player would, from whatever the save holds, until it has won a
/// number of levels or made three attempts per level asked for. It looks at what is on the screen and
/// in the scene, and acts only through the virtual pointer: it taps the lobby, steers the squad, arranges
/// and buys in the arena, presses FIGHT!, sets the battle speed it was asked for, takes the reward and tries again after a loss. Each attempt
/// and, at the end, the whole run are reported. Disposing it lets go of the pointer and of the bus and
/// takes it out of the world.
/// </summary>
public sealed class AutoplayBot : Behaviour, IDisposable
{
    /// <summary>Game seconds the player looks at a freshly built level before tapping to play.</summary>
    public const float LobbyLookSeconds = 1f;

    /// <summary>Game seconds between a tap on a screen or window and the next look at it.</summary>
    public const float TapRestSeconds = 0.4f;

    /// <summary>Game seconds without an attempt moving on after which the run is given up as stuck.</summary>
    public const float StallSeconds = 600f;

    /// <summary>The arena's battle speed toggle.</summary>
    public const string BattleSpeedToggle = "BattleSpeedToggle";

    /// <summary>Attempts allowed per level asked for.</summary>
    public const int AttemptsPerLevel = 3;

    private readonly List<AttemptRecord> _attempts = new();
    private readonly TrackSight _track = new();
    private readonly RunnerPilot _pilot = new();
    private readonly ArenaArranger _arranger = new();
    private FinishPlayer _finish = null!;
    private GameContainer _game = null!;
    private AutoplayHand _hand = null!;
    private ScreenReader _screen = null!;
    private ArenaView _arena = null!;
    private AttemptRecorder _recorder = null!;
    private int _levelsToWin;
    private int _battleSpeed;
    private int _wins;
    private ShownScreen _shown;
    private GameObject? _lobbyLevel;
    private float _lobbySince;
    private float _restUntil;
    private float _windowRestUntil;

    /// <summary>An attempt has ended at the next lobby.</summary>
    public event Action<AttemptRecord>? AttemptFinished;

    /// <summary>The run is over; raised once.</summary>
    public event Action<AutoplaySummary>? Finished;

    public bool IsFinished => Summary != null;
    public AutoplaySummary? Summary { get; private set; }
    public IReadOnlyList<AttemptRecord> Attempts => _attempts;

    /// <summary>
    /// Puts a bot into the game's world that plays with <paramref name="pointer"/> until it has won <paramref name="levels"/> levels;
    /// one that <paramref name="watchesAds"/> watches a rewarded ad whenever one is offered, else it never asks for one.
    /// </summary>
    /// <param name="battleSpeed">The speed the bot taps the battle speed toggle up to in each fight; it leaves the toggle alone at 1.</param>
    public static AutoplayBot Attach(GameContainer game, VirtualPointer pointer, int levels, bool watchesAds = false, int battleSpeed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levels, 1);
        var holder = new GameObject(game.World, nameof(AutoplayBot));
        holder.SetActive(false);
        var bot = holder.AddComponent<AutoplayBot>();
        bot._game = game;
        bot._hand = new AutoplayHand(pointer);
        bot._screen = new ScreenReader(game.World);
        bot._arena = new ArenaView(game.World);
        bot._recorder = new AttemptRecorder(game);
        bot._levelsToWin = levels;
        bot._finish = new FinishPlayer(watchesAds);
        bot._battleSpeed = battleSpeed;
        holder.SetActive(true);
        return bot;
    }

    /// <summary>Ends the run before its goal, as when the window is closed; the summary covers what was played.</summary>
    public void Stop() => Finish(completed: false);

    /// <summary>Leaves the game as it found it: the pointer up, the bus without the bot's listeners, the bot's object gone at the end of the frame.</summary>
    public void Dispose()
    {
        LetGoOfTheGame();
        World.Destroy(GameObject);
    }

    protected override void Update()
    {
        if (IsFinished) return;
        float now = Time.Time;
        if (_recorder.Observe(now) is { } attempt && Book(attempt)) return;
        if (now - _recorder.LastProgress > StallSeconds)
        {
            Log.Error($"Autoplay is stuck: nothing moved on for {StallSeconds} s, on level {_game.LevelProgression.CurrentLevel.Value} in {_game.GameplayMachine.Current?.State}");
            Finish(completed: false);
            return;
        }
        _hand.Step();
        Play(now);
    }

    protected override void OnDestroy() => LetGoOfTheGame();

    private void LetGoOfTheGame()
    {
        _recorder.Dispose();
        _hand.LetGo();
    }

    /// <summary>True when the run has reached its end with this attempt.</summary>
    private bool Book(AttemptRecord attempt)
    {
        _attempts.Add(attempt);
        if (attempt.Won) _wins++;
        AttemptFinished?.Invoke(attempt);
        if (_wins < _levelsToWin && _attempts.Count < AttemptsPerLevel * _levelsToWin) return false;
        Finish(completed: true);
        return true;
    }

    private void Finish(bool completed)
    {
        if (IsFinished) return;
        _hand.LetGo();
        int reached = _game.LevelProgression.CurrentLevel.Value;
        Summary = new AutoplaySummary(_attempts, _attempts.Count > 0 ? _attempts[0].Level : reached, reached, completed);
        Finished?.Invoke(Summary);
    }

    private void Play(float now)
    {
        var shown = _screen.Current;
        if (shown != _shown) Change(shown);
        var level = _game.LevelController;
        // The track is watched from the lobby on, so the obstacles have shown their sweep before the squad meets them.
        if (shown is ShownScreen.Lobby or ShownScreen.Runner) _track.Look(level.LevelInstance, level.Squad, Time.DeltaTime);
        if (shown == ShownScreen.Arena) _arena.Watch(level.BattleController, _game.CameraFollow.Camera);
        if (_screen.IsNoAdNoticeShown) _finish.HeardNoAd();

        // An ad holds the game's time still, so its close button is tapped without waiting for game time to pass.
        var closeAd = _screen.AdCloseButton(out bool adShown);
        if (adShown)
        {
            if (_hand.IsHeld && !_hand.IsBusy) _hand.LetGo();
            if (closeAd != null && !_hand.IsBusy) _hand.Tap(ScreenReader.CenterOf(closeAd));
            return;
        }

        var leave = _screen.DialogButton(out bool windowShown);
        if (windowShown)
        {
            if (_hand.IsHeld && !_hand.IsBusy) _hand.LetGo();
            // A window may hold the game's time, so its button is rested on the unscaled clock.
            if (leave != null && !_hand.IsBusy && Time.UnscaledTime >= _windowRestUntil)
            {
                _hand.Tap(ScreenReader.CenterOf(leave));
                _windowRestUntil = Time.UnscaledTime + TapRestSeconds;
                _restUntil = now + TapRestSeconds;
            }
            return;
        }
        switch (shown)
        {
            case ShownScreen.Lobby:
                PlayLobby(now);
                break;
            case ShownScreen.Runner:
                _pilot.Steer(_track, _hand, Time.DeltaTime);
                break;
            case ShownScreen.Arena:
                if (!SpeedUpTheFight(now)) _arranger.Arrange(_arena, _screen, _hand, _finish.Ads, now);
                break;
            case ShownScreen.Win when Rested(now):
                if (_finish.Win(_screen, _hand, now)) _restUntil = now + TapRestSeconds;
                break;
            case ShownScreen.Fail when Rested(now):
                if (FinishPlayer.Fail(_screen, _hand)) _restUntil = now + TapRestSeconds;
                break;
        }
    }

    private void Change(ShownScreen shown)
    {
        if (_shown == ShownScreen.Runner) _hand.LetGo();
        if (_shown == ShownScreen.Win) _finish.Left();
        if (shown == ShownScreen.Runner)
        {
            _pilot.Reset();
            _arranger.Reset();
        }
        _shown = shown;
    }

    /// <summary>A new level is looked at for a moment, and played once the game has finished loading.</summary>
    private void PlayLobby(float now)
    {
        var level = _game.LevelController.LevelInstance;
        if (level != _lobbyLevel)
        {
            _lobbyLevel = level;
            _lobbySince = now;
        }
        bool loaded = _game.ApplicationMachine.Current?.State == ApplicationStates.Gameplay;
        if (!loaded || now - _lobbySince < LobbyLookSeconds || !Rested(now)) return;
        _hand.Tap(new Vector2(_hand.ScreenWidth * 0.5f, _hand.ScreenHeight * 0.5f));
        _restUntil = now + TapRestSeconds;
    }

    /// <summary>True while the bot is busy tapping the fight's speed up to the one it was asked for.</summary>
    private bool SpeedUpTheFight(float now)
    {
        var speed = _game.GameFeel.BattleSpeed;
        if (!speed.IsFighting || speed.Speed == _battleSpeed || _battleSpeed <= 1) return false;
        if (UiQuery.FindButton(World, BattleSpeedToggle) is { } toggle) TapWhenRested(toggle, now);
        return true;
    }

    private void TapWhenRested(Button button, float now)
    {
        if (!Rested(now)) return;
        _hand.Tap(ScreenReader.CenterOf(button));
        _restUntil = now + TapRestSeconds;
    }

    private bool Rested(float now) => !_hand.IsBusy && now >= _restUntil;
}
