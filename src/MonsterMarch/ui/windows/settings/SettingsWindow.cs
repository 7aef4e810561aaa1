/*
 * Keeps the settings panel's widgets in step with the values they show and passes the player's
 * changes out through callbacks. The presenter hands over the callbacks first, then the starting
 * values, and then shows the window. Toggles hold their own state, while volume, battle speed and
 * UI scale live in fields that, after construction, only the Show methods write. The button
 * handlers step from those fields, let a Show method correct and display the result, and then
 * report the field.
 */
using System.Globalization;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The settings panel: music and sound, the master volume, fullscreen, the damage numbers, reduced
/// motion, the battle speed, the UI's size, the colour-blind palette and the captions, and a close button. Each switch runs the callback it was given, and
/// does nothing while none was given.
/// </summary>
public sealed class SettingsWindow : BaseWindowView
{
    /// <summary>How much one tap on − or + changes the master volume.</summary>
    public const float VolumeStep = 0.1f;

    // Scene settings, handed over once by the layout.
    private readonly Toggle _musicToggle;
    private readonly Toggle _soundToggle;
    private readonly Button _volumeDownButton;
    private readonly Button _volumeUpButton;
    private readonly Text _volumeText;
    private readonly Toggle _fullscreenToggle;
    private readonly Toggle _damageNumbersToggle;
    private readonly Toggle _reduceMotionToggle;
    private readonly Button _battleSpeedButton;
    private readonly Text _battleSpeedText;
    private readonly Button _uiScaleButton;
    private readonly Text _uiScaleText;
    private readonly Toggle _colourBlindToggle;
    private readonly Toggle _captionsToggle;
    private readonly Button _closeButton;
    private readonly Button _keysButton;

    private Action? _closeButtonCallback;
    private Action<bool>? _musicToggleCallback;
    private SettingsOptionCallbacks? _optionCallbacks;
    /// <summary>
    /// Stays within 0 to 1, because ShowVolume clamps whatever it is given.
    /// </summary>
    private float _masterVolume = 1f;
    private int _battleSpeed = 1;
    /// <summary>
    /// Must be an entry of UiScales, since CycleUiScale finds the next size by this one's position.
    /// </summary>
    private int _uiScalePercent = PlayerModule.Settings.UiScales[0];

    public override ViewType View => ViewType.Window;

    public override WindowType Type => WindowType.Settings;

    /// <summary>
    /// Going back presses the close button, so both ways out run the same callback.
    /// </summary>
    public override PressableWidget BackButton => _closeButton;

    public float MasterVolume => _masterVolume;

    public int BattleSpeed => _battleSpeed;

    /// <summary>Takes the window's widgets.</summary>
    public SettingsWindow(SettingsWindowParts parts)
    {
        _musicToggle = parts.MusicToggle;
        _soundToggle = parts.SoundToggle;
        _volumeDownButton = parts.VolumeDownButton;
        _volumeUpButton = parts.VolumeUpButton;
        _volumeText = parts.VolumeText;
        _fullscreenToggle = parts.FullscreenToggle;
        _damageNumbersToggle = parts.DamageNumbersToggle;
        _reduceMotionToggle = parts.ReduceMotionToggle;
        _battleSpeedButton = parts.BattleSpeedButton;
        _battleSpeedText = parts.BattleSpeedText;
        _uiScaleButton = parts.UiScaleButton;
        _uiScaleText = parts.UiScaleText;
        _colourBlindToggle = parts.ColourBlindToggle;
        _captionsToggle = parts.CaptionsToggle;
        _closeButton = parts.CloseButton;
        _keysButton = parts.KeysButton;
    }

    public void InitCallback(Action closeButtonCallback, Action<bool> musicToggleCallback)
    {
        _closeButtonCallback = closeButtonCallback;
        _musicToggleCallback = musicToggleCallback;
    }

    public void InitOptionCallbacks(SettingsOptionCallbacks callbacks) => _optionCallbacks = callbacks;

    /// <summary>Sets the two toggles; a change still reaches the music callback, as the toggle tells it.</summary>
    public void SetupInitialValue(bool isMusicOn, bool isSoundOn)
    {
        // This assignment can run the music callback, so InitCallback has to come first if the
        // change is to arrive.
        _musicToggle.IsOn = isMusicOn;
        _soundToggle.SetIsOnWithoutNotify(isSoundOn);
    }

    /// <summary>Shows the other switches' values without running their callbacks.</summary>
    public void SetupOptionValues(SettingsOptionValues values)
    {
        // The Show methods correct a value outside its range for display only and do not report
        // the correction: a stored volume of 1.4 appears as 100% and no callback runs.
        ShowVolume(values.MasterVolume);
        _fullscreenToggle.SetIsOnWithoutNotify(values.Fullscreen);
        _damageNumbersToggle.SetIsOnWithoutNotify(values.ShowDamageNumbers);
        _reduceMotionToggle.SetIsOnWithoutNotify(values.ReduceMotion);
        ShowBattleSpeed(values.BattleSpeed);
        ShowUiScale(values.UiScalePercent);
        _colourBlindToggle.SetIsOnWithoutNotify(values.ColourBlindPalette);
        _captionsToggle.SetIsOnWithoutNotify(values.Captions);
    }

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        // The lambdas read the callback fields at the moment of the tap, so listeners are added
        // once here and the callbacks can be set or replaced later.
        _closeButton.OnClick.AddListener(() => _closeButtonCallback?.Invoke());
        _keysButton.OnClick.AddListener(() => _optionCallbacks?.OpenKeys());
        _musicToggle.OnValueChanged.AddListener(isOn => _musicToggleCallback?.Invoke(isOn));
        _soundToggle.OnValueChanged.AddListener(isOn => _optionCallbacks?.Sound(isOn));
        _volumeDownButton.OnClick.AddListener(() => ChangeVolume(-VolumeStep));
        _volumeUpButton.OnClick.AddListener(() => ChangeVolume(VolumeStep));
        _fullscreenToggle.OnValueChanged.AddListener(isOn => _optionCallbacks?.Fullscreen(isOn));
        _damageNumbersToggle.OnValueChanged.AddListener(isOn => _optionCallbacks?.ShowDamageNumbers(isOn));
        _reduceMotionToggle.OnValueChanged.AddListener(isOn => _optionCallbacks?.ReduceMotion(isOn));
        _battleSpeedButton.OnClick.AddListener(CycleBattleSpeed);
        _uiScaleButton.OnClick.AddListener(CycleUiScale);
        _colourBlindToggle.OnValueChanged.AddListener(isOn => _optionCallbacks?.ColourBlindPalette(isOn));
        _captionsToggle.OnValueChanged.AddListener(isOn => _optionCallbacks?.Captions(isOn));
    }

    /// <summary>
    /// A value between steps lands on the grid: from 0.73, a tap on + gives 0.83 / 0.1 = 8.3,
    /// rounded to 8, so the volume becomes 0.8 and not 0.83.
    /// </summary>
    private void ChangeVolume(float step)
    {
        if (_optionCallbacks == null) return;
        // Whole steps, so that ten taps down from full reach silence exactly.
        ShowVolume(MathF.Round((_masterVolume + step) / VolumeStep) * VolumeStep);
        // Reports the field rather than the computed number, because ShowVolume may have clamped
        // it.
        _optionCallbacks.MasterVolume(_masterVolume);
    }

    private void CycleBattleSpeed()
    {
        if (_optionCallbacks == null) return;
        // Next reads the current field, so repeated taps go 1, 2, 3 and back to 1. The field is
        // updated before the callback hears of it.
        ShowBattleSpeed(BattleSpeedText.Next(_battleSpeed));
        _optionCallbacks.BattleSpeed(_battleSpeed);
    }

    /// <summary>One size larger, and from the largest back to the normal size.</summary>
    private void CycleUiScale()
    {
        if (_optionCallbacks == null) return;
        var sizes = PlayerModule.Settings.UiScales;
        // The remainder does the wrapping: with three sizes, the last index 2 gives 3 % 3 = 0, the
        // first size.
        ShowUiScale(sizes[(Array.IndexOf(sizes, _uiScalePercent) + 1) % sizes.Length]);
        _optionCallbacks.UiScalePercent(_uiScalePercent);
    }

    private void ShowUiScale(int percent)
    {
        // A percentage that is not in the list falls back to the first size, which keeps the
        // lookup in CycleUiScale valid.
        _uiScalePercent = Array.IndexOf(PlayerModule.Settings.UiScales, percent) >= 0 ? percent : PlayerModule.Settings.UiScales[0];
        _uiScaleText.Value = string.Create(CultureInfo.InvariantCulture, $"{_uiScalePercent}%");
    }

    private void ShowVolume(float volume)
    {
        _masterVolume = Math.Clamp(volume, 0f, 1f);
        // Rounding hides float remainders in the caption. A tiny volume such as 0.004 reads 0%
        // while the − button is still active, because the buttons test the exact value.
        _volumeText.Value = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(_masterVolume * 100f):0}%");
        // Each button is switched off at its own end of the range, and either comes back as soon
        // as the volume leaves that end.
        _volumeDownButton.Interactable = _masterVolume > 0f;
        _volumeUpButton.Interactable = _masterVolume < 1f;
    }

    private void ShowBattleSpeed(int speed)
    {
        // Clamped before it is stored, so a speed of 0 becomes the slowest and 9 the fastest, and
        // the callback gets the same speed the caption shows.
        _battleSpeed = Math.Clamp(speed, PlayerModule.Settings.SlowestBattle, PlayerModule.Settings.FastestBattle);
        _battleSpeedText.Value = BattleSpeedText.Of(_battleSpeed);
    }
}
