using Core;
using Core.Composition;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// A developer's shortcut (--start-fight): once the arena is up, presses the gameplay screen's fight
/// button as the player would, after a moment for the camera to arrive, so the fight can be watched.
/// The moment is counted in frames: the teams are created one cell a frame, and a slow first frame
/// must not start the fight before they stand.
/// </summary>
public sealed class FightStarter : Behaviour
{
    /// <summary>Frames in the arena before the fight button is pressed, 1.5 s at 60 frames a second.</summary>
    public const int ArrangingFrames = 90;

    private GameContainer _game = null!;
    private int _inArena;

    public static void Attach(World world, GameContainer game)
    {
        var holder = new GameObject(world, nameof(FightStarter));
        holder.SetActive(false);
        holder.AddComponent<FightStarter>()._game = game;
        holder.SetActive(true);
    }

    protected override void Update()
    {
        if (_game.GameplayMachine.Current?.State != GameplayStates.Battle) return;
        if (++_inArena < ArrangingFrames) return;
        Enabled = false;
        _game.GameplayScreenPresenter.OnFightingStart();
    }
}
