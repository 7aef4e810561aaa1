using Core.Gameplay;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>Builds the game on the given platform services: the window and the test harness both start here.</summary>
public static class GameBootstrap
{
    /// <param name="player">The player's save in place of the one kept in the data folder; for tests that watch the saves.</param>
    public static GameContainer Boot(GameServices services, IPlayer? player = null)
    {
        World.Active = services.World;
        var container = new GameContainer(services, player);
        var detectorHolder = new GameObject(services.World, "JoystickDetector");
        detectorHolder.SetActive(false);
        var detector = detectorHolder.AddComponent<JoystickDetector>();
        detector.Constructor(container.Keys);
        detectorHolder.SetActive(true);
        var entry = new GameObject(services.World, "ApplicationStart");
        entry.SetActive(false);
        entry.AddComponent<ApplicationStart>().Constructor(detector);
        entry.SetActive(true);
        return container;
    }
}
