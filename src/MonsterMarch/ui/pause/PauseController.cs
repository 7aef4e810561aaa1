using Core.PlayerModule;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The pause key (Esc unless rebound) steps back: it closes the settings, or the topmost open window the way its close
/// button does, and with none open it opens the pause menu over everything; in the menu it goes from the
/// quit question back to the choices, then closes the menu. The pad's B steps back the same way but does
/// not open the menu; Start opens and closes it. While the menu is open it holds the world
/// (<see cref="ModalHold"/>): the game's time stands still and gameplay input keeps still. Another
/// overlay's hold leaves these keys to that overlay.
/// </summary>
public sealed class PauseController : Behaviour
{
    private IPauseMenuPresenter? _menu;
    private ISettingsWindowPresenter? _settingsWindow;
    private KeyMap? _keys;
    private KeysWindowView? _keysWindow;

    public bool IsPaused { get; private set; }

    /// <summary>Hands over the menu, the settings window, the player's keys and their window; called before the object is activated.</summary>
    public void Constructor(IPauseMenuPresenter menu, ISettingsWindowPresenter settingsWindow, KeyMap keys, KeysWindowView keysWindow)
    {
        _keysWindow = keysWindow;
        _menu = menu;
        _settingsWindow = settingsWindow;
        _keys = keys;
    }

    protected override void Awake() => _menu?.Init();

    protected override void Update()
    {
        // A key being chosen is the key's window's, whatever it is.
        if (_keysWindow is { IsChoosing: true }) return;
        var input = World.Input;
        bool pauseKey = _keys != null && _keys.WentDown(input, GameAction.Pause);
        bool back = pauseKey || input.PadWentDown(PadButton.B);
        bool start = input.PadWentDown(PadButton.Start);
        if (!back && !start) return;
        // The settings (with the keys over them) open over the menu or the lobby and hold the world: the back key closes them first.
        if (back && _keysWindow is { IsOpen: true })
        {
            _keysWindow.Close();
            return;
        }
        if (back && _settingsWindow is { IsOpen: true })
        {
            _settingsWindow.Close();
            return;
        }
        if (!IsPaused)
        {
            if (World.Time.Hold.IsHeld) return;
            if (start || (!EscapeTopmostWindow() && pauseKey)) Pause();
        }
        else if (start) Resume();
        else if (_menu is { IsAskingToQuit: true }) _menu.OnQuitBackTap();
        else Resume();
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        World.Time.Hold.Hold(this);
        _menu?.Show();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        World.Time.Hold.Release(this);
        _menu?.Hide();
    }

    /// <summary>
    /// Hands Esc to the open window drawn on top, under the menu on the same canvas: it taps the
    /// window's back button, or does nothing for a window Esc cannot close. False when none is open.
    /// </summary>
    private bool EscapeTopmostWindow()
    {
        var menu = _menu?.ProxyView.View;
        var canvas = menu?.Transform.Parent;
        if (canvas == null) return false;
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
        {
            var view = canvas.GetChild(i).GameObject.GetComponent<BaseView>();
            if (view == null || view == menu || view.View == ViewType.Screen || !view.IsOpen) continue;
            view.BackButton?.TryTap();
            return true;
        }
        return false;
    }

    /// <summary>Asks the host to close after this frame; the game then saves as it does when the window closes.</summary>
    public void Quit() => World.Application.RequestQuit();
}
