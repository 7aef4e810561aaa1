using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Whether a modal overlay (the pause menu, an ad, a dialog) holds the game. Gameplay input asks it
/// every frame and leaves the pointer and the keys alone while it says yes; the overlay's own buttons
/// still take their taps.
/// </summary>
public static class GamePause
{
    /// <summary>True while anything holds <paramref name="world"/>.</summary>
    public static bool IsHeld(World world) => world.Time.Hold.IsHeld;
}
