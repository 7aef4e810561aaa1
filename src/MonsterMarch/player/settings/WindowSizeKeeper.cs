using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>
/// Keeps the window's size and fullscreen state in the settings, however they were changed (a dragged
/// edge, the fullscreen key), so the next run opens the window as it was left. A size is stored once it
/// has held still for a moment, not at every frame of a drag.
/// </summary>
public sealed class WindowSizeKeeper : Behaviour
{
    /// <summary>Unscaled seconds a new size must hold before it is stored.</summary>
    public const float SettleSeconds = 0.5f;

    private ISettings? _settings;
    private IDisplayWindow? _display;
    private WindowSize _seen;
    private float _stillFor;

    /// <summary>Hands over the settings and the window; called before the object is activated.</summary>
    public void Constructor(ISettings settings, IDisplayWindow display)
    {
        _settings = settings;
        _display = display;
    }

    protected override void LateUpdate()
    {
        // No window, nothing to keep: a headless run leaves the stored state alone.
        if (_settings == null || _display == null || _display.Width <= 0) return;
        bool fullscreen = _display.IsFullscreen;
        if (fullscreen != _settings.Fullscreen) _settings.SetFullscreen(fullscreen);
        if (fullscreen) return;
        var size = new WindowSize(_display.Width, _display.Height);
        if (size.Width < Settings.SmallestWindowSide || size.Height < Settings.SmallestWindowSide) return;
        if (size != _seen)
        {
            _seen = size;
            _stillFor = 0f;
            return;
        }
        if (size == _settings.WindowSize) return;
        _stillFor += Time.UnscaledDeltaTime;
        if (_stillFor >= SettleSeconds) _settings.SetWindowSize(size);
    }
}
