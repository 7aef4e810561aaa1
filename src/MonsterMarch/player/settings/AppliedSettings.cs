using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>
/// The switches as the settings window changes them: each change is stored and takes effect at once,
/// in the audio, on the window and in the UI's size. The stored audio settings and the UI's size take
/// effect as soon as this is built.
/// </summary>
public sealed class AppliedSettings
{
    private readonly IAudioSettingsSink _audio;
    private readonly IDisplayWindow _display;
    private readonly World _world;

    public AppliedSettings(ISettings settings, IAudioSettingsSink audio, IDisplayWindow display, World world)
    {
        Settings = settings;
        _audio = audio;
        _display = display;
        _world = world;
        world.UiScale = settings.UiScalePercent / 100f;
        Palette = GamePalette.Build(world, settings.ColourBlindPalette);
        audio.SetMusicOn(settings.MusicOn);
        audio.SetSoundOn(settings.SoundFXOn);
        audio.SetMasterVolume(settings.MasterVolume);
    }

    public ISettings Settings { get; }

    /// <summary>The colours of gates and teams, as the colour-blind switch sets them.</summary>
    public GamePalette Palette { get; }

    public void SetMusic(bool isOn)
    {
        Settings.SetMusic(isOn);
        _audio.SetMusicOn(isOn);
    }

    public void SetSound(bool isOn)
    {
        Settings.SetSound(isOn);
        _audio.SetSoundOn(isOn);
    }

    public void SetMasterVolume(float volume)
    {
        Settings.SetMasterVolume(volume);
        _audio.SetMasterVolume(Settings.MasterVolume);
    }

    public void SetFullscreen(bool isOn)
    {
        Settings.SetFullscreen(isOn);
        _display.SetFullscreen(isOn);
    }

    public void SetShowDamageNumbers(bool isOn) => Settings.SetShowDamageNumbers(isOn);

    public void SetReduceMotion(bool isOn) => Settings.SetReduceMotion(isOn);

    public void SetBattleSpeed(int speed) => Settings.SetBattleSpeed(speed);

    public void SetUiScalePercent(int percent)
    {
        Settings.SetUiScalePercent(percent);
        _world.UiScale = Settings.UiScalePercent / 100f;
    }

    public void SetColourBlindPalette(bool isOn)
    {
        Settings.SetColourBlindPalette(isOn);
        Palette.ColourBlind = isOn;
    }

    public void SetCaptions(bool isOn) => Settings.SetCaptions(isOn);
}
