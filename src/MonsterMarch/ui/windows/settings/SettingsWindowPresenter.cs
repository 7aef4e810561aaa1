using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;

namespace Core.View.Presenters;

/// <summary>
/// The settings window's presenter: it opens the window with the stored values, hands each change to
/// the applied settings, and holds the world while the window is open, so the game stands still under
/// it wherever it was opened from; closing leaves whatever was under it as it was.
/// </summary>
public sealed class SettingsWindowPresenter : ISettingsWindowPresenter
{
    private readonly SettingsWindowProxyView _proxyView;
    private readonly AppliedSettings _settings;
    private readonly World _world;
    private readonly SettingsOptionCallbacks _options;
    private readonly Action _close;
    private readonly Action<bool> _setMusic;

    /// <param name="openKeys">Opens the player's keys over the window.</param>
    public SettingsWindowPresenter(SettingsWindowProxyView proxyView, AppliedSettings settings, World world, Action openKeys)
    {
        _proxyView = proxyView;
        _settings = settings;
        _world = world;
        _close = Close;
        _setMusic = settings.SetMusic;
        _options = new SettingsOptionCallbacks(Sound: settings.SetSound, MasterVolume: settings.SetMasterVolume, Fullscreen: settings.SetFullscreen,
            ShowDamageNumbers: settings.SetShowDamageNumbers, ReduceMotion: settings.SetReduceMotion, BattleSpeed: settings.SetBattleSpeed,
            UiScalePercent: settings.SetUiScalePercent, ColourBlindPalette: settings.SetColourBlindPalette, Captions: settings.SetCaptions,
            OpenKeys: openKeys);
    }

    public bool IsOpen => _proxyView.View?.IsOpen ?? false;

    public void Open()
    {
        if (!_proxyView.IsPrepared) _proxyView.Prepare();
        if (_proxyView.View is not { } view || view.IsOpen) return;
        var stored = _settings.Settings;
        view.InitCallback(_close, _setMusic);
        view.InitOptionCallbacks(_options);
        view.SetupInitialValue(stored.MusicOn, stored.SoundFXOn);
        view.SetupOptionValues(new SettingsOptionValues(stored.MasterVolume, stored.Fullscreen, stored.ShowDamageNumbers, stored.ReduceMotion,
            stored.BattleSpeed, stored.UiScalePercent, stored.ColourBlindPalette, stored.Captions));
        _world.Time.Hold.Hold(this);
        view.Show();
    }

    public void Close()
    {
        _world.Time.Hold.Release(this);
        _proxyView.View?.Hide();
    }
}
