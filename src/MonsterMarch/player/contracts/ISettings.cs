namespace Core.PlayerModule;

/// <summary>
/// The player's switches: audio and vibration, and what a desktop player sets beside them. Each setter
/// keeps its value between runs.
/// </summary>
public interface ISettings
{
    bool SoundFXOn { get; }
    bool MusicOn { get; }
    bool VibroOn { get; }

    void SetSound(bool isOn);

    void SetMusic(bool isOn);

    void SetVibro(bool isOn);

    /// <summary>0 (silent) to 1 (full).</summary>
    float MasterVolume { get; }

    bool Fullscreen { get; }

    /// <summary>The windowed size last used, in pixels; none before the window was first sized.</summary>
    WindowSize? WindowSize { get; }

    bool ShowDamageNumbers { get; }

    /// <summary>No camera shake, no hurried fly-overs, no floating texts.</summary>
    bool ReduceMotion { get; }

    /// <summary>How many times faster than real time a fight runs: 1, 2 or 3.</summary>
    int BattleSpeed { get; }

    /// <summary>How large the UI is drawn: 100, 125 or 150 per cent.</summary>
    int UiScalePercent { get; }

    /// <summary>Gates and teams in colours told apart by every kind of colour vision, each with its own shape as well.</summary>
    bool ColourBlindPalette { get; }

    /// <summary>A caption line for the sounds that tell the player something: defeat, victory, a new card, a reward.</summary>
    bool Captions { get; }

    void SetMasterVolume(float volume);

    void SetFullscreen(bool isOn);

    void SetWindowSize(WindowSize size);

    void SetShowDamageNumbers(bool isOn);

    void SetReduceMotion(bool isOn);

    void SetBattleSpeed(int speed);

    void SetUiScalePercent(int percent);

    void SetColourBlindPalette(bool isOn);

    void SetCaptions(bool isOn);
}
