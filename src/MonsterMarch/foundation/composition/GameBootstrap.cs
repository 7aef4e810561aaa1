using Core.Gameplay;
using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>Builds the game on the given platform services: the window and the test harness both start here.</summary>
public static class GameBootstrap
{
    public static GameContainer Boot(GameServices services)
    {
        World.Active = services.World;
        var container = new GameContainer(services);
        container.Install();
        var detector = new GameObject(services.World, "JoystickDetector").AddComponent<JoystickDetector>();
        var entry = new GameObject(services.World, "ApplicationStart");
        entry.SetActive(false);
        entry.AddComponent<ApplicationStart>().Constructor(detector);
        entry.SetActive(true);
        return container;
    }
}
