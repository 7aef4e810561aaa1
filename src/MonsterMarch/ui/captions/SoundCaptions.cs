using Core.Audio;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The caption line for the sounds that tell the player something, for whoever cannot hear them: one
/// line, shown for <see cref="Seconds"/> of real time when its cue plays and the captions are on; a
/// newer caption takes the line over.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    public const float Seconds = 2f;
    public const string Defeat = "Defeat";
    public const string NewCard = "New card!";
    public const string Reward = "Reward!";
    public const string Victory = "Victory!";

    private readonly Action<SoundCue> _onCue;
    private GameObject _line = null!;
    private Text _text = null!;
    private ISettings _settings = null!;
    private SoundDirector _sounds = null!;
    private float _secondsLeft;

    public SoundCaptions() => _onCue = Show;

    /// <summary>The caption on screen; none while the line is hidden.</summary>
    public string? Shown => _line.ActiveSelf ? _text.Value : null;

    /// <summary>The line and its text, as the layout built them; the line starts hidden.</summary>
    public void Configure(GameObject line, Text text)
    {
        _line = line;
        _text = text;
    }

    public void Constructor(ISettings settings, SoundDirector sounds)
    {
        _settings = settings;
        _sounds = sounds;
        sounds.CuePlayed += _onCue;
    }

    /// <summary>What the line reads for a cue; none for the cues that only go with what the player sees anyway.</summary>
    public static string? CaptionOf(SoundCue cue) => cue switch
    {
        SoundCue.Defeat => Defeat,
        SoundCue.NewCard => NewCard,
        SoundCue.AdReward => Reward,
        SoundCue.Victory => Victory,
        _ => null,
    };

    protected override void Update()
    {
        if (_secondsLeft <= 0f) return;
        // Real time: a new card's window holds the game, and its caption must still go.
        _secondsLeft -= Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f) _line.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_sounds != null) _sounds.CuePlayed -= _onCue;
    }

    private void Show(SoundCue cue)
    {
        if (!_settings.Captions || CaptionOf(cue) is not { } caption) return;
        _text.Value = caption;
        _line.SetActive(true);
        _secondsLeft = Seconds;
    }
}
