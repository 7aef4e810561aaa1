using Core.PlayerModule;

namespace Core.UI;

/// <summary>The battle speed as the player reads it, "×1" to "×3", and the speed a tap on it moves to.</summary>
public static class BattleSpeedText
{
    private static readonly string[] Captions = ["×1", "×2", "×3"];

    public static string Of(int speed) => Captions[Math.Clamp(speed, Settings.SlowestBattle, Settings.FastestBattle) - 1];

    /// <summary>One faster, and from the fastest back to ×1.</summary>
    public static int Next(int speed) => speed >= Settings.FastestBattle ? Settings.SlowestBattle : speed + 1;
}
