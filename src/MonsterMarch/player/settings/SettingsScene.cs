using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>Places the scene object that keeps the window's size in the settings.</summary>
public static class SettingsScene
{
    public static WindowSizeKeeper KeepWindowSize(World world, ISettings settings, IDisplayWindow display)
    {
        var holder = new GameObject(world, nameof(WindowSizeKeeper));
        holder.SetActive(false);
        var keeper = holder.AddComponent<WindowSizeKeeper>();
        keeper.Constructor(settings, display);
        holder.SetActive(true);
        return keeper;
    }
}
