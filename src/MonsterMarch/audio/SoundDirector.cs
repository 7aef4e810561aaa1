using Core.Events;
using Core.Gameplay;
using Core.States;
using MonsterMarch.Engine;

namespace Core.Audio;

/// <summary>
/// Gives the game its sound: hears the bus and the taps on widgets and plays their cues, follows the
/// gameplay states for the new-card window and the music of the phase (crossfading when the arena
/// begins and ends), and feeds the audio device every frame.
/// </summary>
public sealed class SoundDirector : Behaviour, ISoundCues
{
    public const float MusicFadeSeconds = 1.5f;

    // Cues that sound many times in a row vary their pitch a little, so a fight is not one note repeated;
    // a fixed cycle rather than the game's random source, which a sound must not draw from.
    private static readonly float[] PitchCycle = [1f, 1.06f, 0.95f, 1.1f, 0.92f, 1.03f];

    private readonly Action<object?, GameStartEvent> _onLevelStart;
    private readonly Action<object?, ObstecalTriggerEvent> _onObstacle;
    private readonly Action<object?, CharactersMergedEvent> _onMerge;
    private readonly Action<object?, AddSolderInCellEvent> _onFighterAdded;
    private readonly Action<object?, StartFightEvent> _onFightStart;
    private readonly Action<object?, FighterTakeDamage> _onDamage;
    private readonly Action<object?, ProjectileLaunchedEvent> _onProjectile;
    private readonly Action<object?, FighterIsDeadEvent> _onDeath;
    private readonly Action<object?, PlayerTriggerEvent> _onArenaReached;
    private readonly Action<object?, FinishFightEvent> _onFightFinish;
    private readonly Action<object?, RewardShowEvent> _onAdReward;
    private readonly Action<object?, CoinCountTickEvent> _onCoinCount;
    private readonly Action<PressableWidget> _onTap;
    private IAudio _audio = null!;
    private IStateMachine<GameplayStates> _gameplay = null!;
    private GameplayStates? _state;
    private MusicLoop? _music;
    private bool _fightDecided;
    private int _pitchStep;

    public SoundDirector()
    {
        // The lobby starts on a press anywhere on its screen, not on a button: it is a tap all the same.
        _onLevelStart = (_, _) => Play(SoundCue.Tap);
        _onObstacle = OnObstacle;
        _onMerge = (_, _) => Play(SoundCue.Merge);
        _onFighterAdded = (_, _) => Play(SoundCue.Buy);
        _onFightStart = (_, _) => Play(SoundCue.FightStart);
        _onDamage = (_, _) => PlayVaried(SoundCue.MeleeHit);
        _onProjectile = (_, _) => PlayVaried(SoundCue.Projectile);
        _onDeath = (_, _) => PlayVaried(SoundCue.Death);
        _onArenaReached = (_, _) => _fightDecided = false;
        _onFightFinish = OnFightFinish;
        _onAdReward = (_, _) => Play(SoundCue.AdReward);
        _onCoinCount = (_, _) => Play(SoundCue.CoinCount);
        _onTap = _ => Play(SoundCue.Tap);
    }

    public void Constructor(IAudio audio, IStateMachine<GameplayStates> gameplay)
    {
        _audio = audio;
        _gameplay = gameplay;
        EventAggregator.Subscribe(_onLevelStart);
        EventAggregator.Subscribe(_onObstacle);
        EventAggregator.Subscribe(_onMerge);
        EventAggregator.Subscribe(_onFighterAdded);
        EventAggregator.Subscribe(_onFightStart);
        EventAggregator.Subscribe(_onDamage);
        EventAggregator.Subscribe(_onProjectile);
        EventAggregator.Subscribe(_onDeath);
        EventAggregator.Subscribe(_onArenaReached);
        EventAggregator.Subscribe(_onFightFinish);
        EventAggregator.Subscribe(_onAdReward);
        EventAggregator.Subscribe(_onCoinCount);
        World.EventSystem.WidgetTapped += _onTap;
    }

    /// <summary>Every cue played at its usual pitch, as it is played: the captions read the ones that tell the player something.</summary>
    public event Action<SoundCue>? CuePlayed;

    public void Play(SoundCue cue)
    {
        _audio.PlaySound(GameSoundBank.Id(cue));
        CuePlayed?.Invoke(cue);
    }

    protected override void Update()
    {
        var state = _gameplay.Current?.State;
        // Every new card, of either album, opens its window: the window's opening is the card's moment.
        if (state != _state && state == GameplayStates.CardObtain) Play(SoundCue.NewCard);
        _state = state;
        var loop = MusicFor(state);
        if (loop != _music)
        {
            _music = loop;
            _audio.PlayMusic(GameSoundBank.Id(loop), fadeSeconds: MusicFadeSeconds);
        }
        _audio.Update(Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        World.EventSystem.WidgetTapped -= _onTap;
        EventAggregator.Unsubscribe(_onCoinCount);
        EventAggregator.Unsubscribe(_onAdReward);
        EventAggregator.Unsubscribe(_onFightFinish);
        EventAggregator.Unsubscribe(_onArenaReached);
        EventAggregator.Unsubscribe(_onDeath);
        EventAggregator.Unsubscribe(_onProjectile);
        EventAggregator.Unsubscribe(_onDamage);
        EventAggregator.Unsubscribe(_onFightStart);
        EventAggregator.Unsubscribe(_onFighterAdded);
        EventAggregator.Unsubscribe(_onMerge);
        EventAggregator.Unsubscribe(_onObstacle);
        EventAggregator.Unsubscribe(_onLevelStart);
    }

    /// <summary>The arena's music from the squad's arrival to the result screen; the lobby's otherwise.</summary>
    private static MusicLoop MusicFor(GameplayStates? state) => state switch
    {
        GameplayStates.Battle or GameplayStates.CardCollection or GameplayStates.CardObtain or GameplayStates.EpicCardCollection
            or GameplayStates.Finish => MusicLoop.Arena,
        _ => MusicLoop.Lobby,
    };

    private void OnObstacle(object? sender, ObstecalTriggerEvent e)
    {
        var obstacle = e.ObstecalColider;
        if (obstacle == null) return;
        if (obstacle.ObstecalT != TypeObstecal.MathematicalObstacle) PlayVaried(SoundCue.SoldierLost);
        else if (obstacle.Arithmetic is ArithmeticSign.Add or ArithmeticSign.Multiply) Play(SoundCue.GatePassedPlus);
        else if (obstacle.Arithmetic is ArithmeticSign.Subtract or ArithmeticSign.Divide) Play(SoundCue.GatePassedMinus);
    }

    /// <summary>The result is heard once a fight, however many times the end is reported.</summary>
    private void OnFightFinish(object? sender, FinishFightEvent e)
    {
        if (_fightDecided) return;
        _fightDecided = true;
        Play(e.Win ? SoundCue.Victory : SoundCue.Defeat);
    }

    private void PlayVaried(SoundCue cue)
    {
        _pitchStep = (_pitchStep + 1) % PitchCycle.Length;
        _audio.PlaySound(GameSoundBank.Id(cue), pitch: PitchCycle[_pitchStep]);
    }
}
