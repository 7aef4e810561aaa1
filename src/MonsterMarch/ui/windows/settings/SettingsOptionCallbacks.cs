namespace Core.UI;

/// <summary>What the settings window's switches beyond music do when the player changes them; each gets the new value.</summary>
public sealed record SettingsOptionCallbacks(
    Action<bool> Sound,
    Action<float> MasterVolume,
    Action<bool> Fullscreen,
    Action<bool> ShowDamageNumbers,
    Action<bool> ReduceMotion,
    Action<int> BattleSpeed,
    Action<int> UiScalePercent,
    Action<bool> ColourBlindPalette,
    Action<bool> Captions,
    Action OpenKeys);
