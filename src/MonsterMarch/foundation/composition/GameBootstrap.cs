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
        new GameObject(services.World, "ApplicationStart").AddComponent<ApplicationStart>();
        return container;
    }
}
