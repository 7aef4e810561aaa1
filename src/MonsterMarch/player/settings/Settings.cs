using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>
/// The switches, kept in the preferences store rather than the save file: each change is written and
/// flushed at once, so a crash right after the settings window closes still keeps it. Music and sound
/// start on, and so do the damage numbers.
/// </summary>
public sealed class Settings : ISettings
{
    public const string SoundKey = "SettingsSoundOn";
    public const string MusicKey = "SettingsMusicOn";
    public const string VibroKey = "SettingsVibroOn";
    public const string MasterVolumeKey = "SettingsMasterVolume";
    public const string FullscreenKey = "SettingsFullscreen";
    public const string WindowWidthKey = "SettingsWindowWidth";
    public const string WindowHeightKey = "SettingsWindowHeight";
    public const string DamageNumbersKey = "SettingsShowDamageNumbers";
    public const string ReduceMotionKey = "SettingsReduceMotion";
    public const string BattleSpeedKey = "SettingsBattleSpeed";
    public const string UiScaleKey = "SettingsUiScale";
    public const string ColourBlindPaletteKey = "SettingsColourBlindPalette";
    public const string CaptionsKey = "SettingsCaptions";

    public const int SlowestBattle = 1;
    public const int FastestBattle = 3;

    /// <summary>The sizes the UI can be drawn at, in per cent of its normal size.</summary>
    public static readonly int[] UiScales = [100, 125, 150];

    /// <summary>Smaller than this, a stored window size is a fault, not a size to open with.</summary>
    public const int SmallestWindowSide = 100;

    private readonly IPreferences _preferences;

    public Settings(IPreferences preferences) => _preferences = preferences;

    public bool SoundFXOn => GetBool(SoundKey, true);
    public bool MusicOn => GetBool(MusicKey, true);
    public bool VibroOn => GetBool(VibroKey, false);
    public float MasterVolume => Math.Clamp(_preferences.GetFloat(MasterVolumeKey, 1f), 0f, 1f);
    public bool Fullscreen => GetBool(FullscreenKey, false);
    public bool ShowDamageNumbers => GetBool(DamageNumbersKey, true);
    public bool ReduceMotion => GetBool(ReduceMotionKey, false);
    public int BattleSpeed => Math.Clamp(_preferences.GetInt(BattleSpeedKey, SlowestBattle), SlowestBattle, FastestBattle);
    public int UiScalePercent => UiScaleOrNormal(_preferences.GetInt(UiScaleKey, UiScales[0]));
    public bool ColourBlindPalette => GetBool(ColourBlindPaletteKey, false);
    public bool Captions => GetBool(CaptionsKey, false);

    public WindowSize? WindowSize
    {
        get
        {
            int width = _preferences.GetInt(WindowWidthKey);
            int height = _preferences.GetInt(WindowHeightKey);
            return width >= SmallestWindowSide && height >= SmallestWindowSide ? new WindowSize(width, height) : null;
        }
    }

    public void SetSound(bool isOn) => SetBool(SoundKey, isOn);

    public void SetMusic(bool isOn) => SetBool(MusicKey, isOn);

    public void SetVibro(bool isOn) => SetBool(VibroKey, isOn);

    public void SetMasterVolume(float volume)
    {
        _preferences.SetFloat(MasterVolumeKey, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f);
        _preferences.Save();
    }

    public void SetFullscreen(bool isOn) => SetBool(FullscreenKey, isOn);

    public void SetWindowSize(WindowSize size)
    {
        if (size.Width < SmallestWindowSide || size.Height < SmallestWindowSide) return;
        _preferences.SetInt(WindowWidthKey, size.Width);
        _preferences.SetInt(WindowHeightKey, size.Height);
        _preferences.Save();
    }

    public void SetShowDamageNumbers(bool isOn) => SetBool(DamageNumbersKey, isOn);

    public void SetReduceMotion(bool isOn) => SetBool(ReduceMotionKey, isOn);

    public void SetBattleSpeed(int speed)
    {
        _preferences.SetInt(BattleSpeedKey, Math.Clamp(speed, SlowestBattle, FastestBattle));
        _preferences.Save();
    }

    public void SetUiScalePercent(int percent)
    {
        _preferences.SetInt(UiScaleKey, UiScaleOrNormal(percent));
        _preferences.Save();
    }

    public void SetColourBlindPalette(bool isOn) => SetBool(ColourBlindPaletteKey, isOn);

    public void SetCaptions(bool isOn) => SetBool(CaptionsKey, isOn);

    /// <summary>A size the UI offers stays; anything else, from an edited store, is the normal size.</summary>
    private static int UiScaleOrNormal(int percent) => Array.IndexOf(UiScales, percent) >= 0 ? percent : UiScales[0];

    private bool GetBool(string key, bool defaultValue) => _preferences.GetInt(key, defaultValue ? 1 : 0) != 0;

    private void SetBool(string key, bool value)
    {
        _preferences.SetInt(key, value ? 1 : 0);
        _preferences.Save();
    }
}
