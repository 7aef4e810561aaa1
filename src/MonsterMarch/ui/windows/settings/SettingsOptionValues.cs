namespace Core.UI;

/// <summary>The values the settings window's switches beyond music and sound open with.</summary>
public readonly record struct SettingsOptionValues(float MasterVolume, bool Fullscreen, bool ShowDamageNumbers, bool ReduceMotion, int BattleSpeed,
    int UiScalePercent, bool ColourBlindPalette, bool Captions);
