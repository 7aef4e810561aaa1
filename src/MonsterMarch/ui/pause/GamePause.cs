using Core.UI;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Whether the pause menu holds the game. Gameplay input asks it every frame and leaves the pointer
/// and the keys alone while it says yes; the menu's own buttons still take their taps.
/// </summary>
public static class GamePause
{
    /// <summary>True while a pause menu of <paramref name="world"/> is open.</summary>
    public static bool IsPaused(World world) => world.Set<PauseController>().Count > 0;
}
