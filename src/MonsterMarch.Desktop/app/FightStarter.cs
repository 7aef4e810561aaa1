using Core;
using Core.Composition;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// A developer's shortcut (--start-fight): once the arena is up, presses the gameplay screen's fight
/// button as the player would, after a moment for the camera to arrive, so the fight can be watched.
/// </summary>
public sealed class FightStarter : Behaviour
{
    /// <summary>Seconds in the arena before the fight button is pressed.</summary>
    public const float ArrangingSeconds = 1.5f;

    private GameContainer _game = null!;
    private float _inArena;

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
        _inArena += Time.DeltaTime;
        if (_inArena < ArrangingSeconds) return;
        Enabled = false;
        _game.GameplayScreenPresenter?.OnFightingStart();
    }
}
