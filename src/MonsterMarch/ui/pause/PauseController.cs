using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// Esc opens the pause menu over everything and closes it again. While it is open the game's time
/// stands still and <see cref="Core.Gameplay.GamePause"/> tells gameplay input to keep still too.
/// </summary>
public sealed class PauseController : Behaviour
{
    private IPauseMenuPresenter? _menu;
    private float _timeScaleBeforePause = 1f;

    public bool IsPaused { get; private set; }

    /// <summary>Hands over the menu; called before the object is activated.</summary>
    public void Constructor(IPauseMenuPresenter menu) => _menu = menu;

    protected override void Awake() => _menu?.Init();

    protected override void Update()
    {
        if (!World.Input.WentDown(Key.Escape)) return;
        if (IsPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        _timeScaleBeforePause = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        // The open controllers of a world are what the pause query counts.
        World.Set<PauseController>().Add(this);
        _menu?.Show();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        World.Time.TimeScale = _timeScaleBeforePause;
        World.Set<PauseController>().Remove(this);
        _menu?.Hide();
    }

    /// <summary>Asks the host to close after this frame; the game then saves as it does when the window closes.</summary>
    public void Quit() => World.Application.RequestQuit();
}
