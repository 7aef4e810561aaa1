using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The settings window's widgets, as its layout builds them.</summary>
public sealed record SettingsWindowParts(
    Toggle MusicToggle,
    Toggle SoundToggle,
    Button VolumeDownButton,
    Button VolumeUpButton,
    Text VolumeText,
    Toggle FullscreenToggle,
    Toggle DamageNumbersToggle,
    Toggle ReduceMotionToggle,
    Button BattleSpeedButton,
    Text BattleSpeedText,
    Button UiScaleButton,
    Text UiScaleText,
    Toggle ColourBlindToggle,
    Toggle CaptionsToggle,
    Button CloseButton,
    Button KeysButton);
