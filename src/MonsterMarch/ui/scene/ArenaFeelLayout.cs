using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>
/// Builds what the gameplay screen shows around a fight: the power bars before it, under the level
/// label, and the battle speed toggle during it, where the fight button was. Both start hidden.
/// </summary>
internal static class ArenaFeelLayout
{
    public static readonly Color PlayerPower = UiPalette.Ranged;
    public static readonly Color EnemyPower = Color.FromHex("#FF4D5E");

    public static (BattleSpeedButton Speed, TeamPowerBar Power) Build(Transform screen)
    {
        var speedHolder = Node(screen, "BattleSpeed");
        speedHolder.Stretch();
        var button = UiKit.Button(speedHolder.Transform, "BattleSpeedToggle", UiPalette.Orange, 50f).At(Bottom, new Vector2(0f, -80f), new Vector2(260f, 150f));
        var caption = Caption(button.Transform, "×1", 88f, UiPalette.OrangeDark);
        button.GameObject.SetActive(false);
        var speed = speedHolder.GameObject.AddComponent<BattleSpeedButton>();
        speed.Configure(button, caption);

        var powerHolder = Node(screen, "TeamPower");
        powerHolder.Stretch();
        var bar = Decor(powerHolder.Transform, "PowerBar", EnemyPower, 40f).At(Top, new Vector2(0f, 190f), new Vector2(640f, 84f))
            // Clear of the cards button beside it however large the UI is drawn.
            .KeptInside(margin: 205f);
        bar.OutlineColor = UiPalette.White;
        bar.OutlineWidth = 5f;
        Raise(bar);
        var fill = Decor(bar.Transform, "PlayerFill", PlayerPower, 36f).Fill(4f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.5f;
        var player = Label(bar.Transform, "PlayerPower", "YOU 0", 48f, UiPalette.White, 5f).At(Left, new Vector2(24f, 0f), new Vector2(300f, 70f));
        player.Alignment = TextAlign.MiddleLeft;
        var enemy = Label(bar.Transform, "EnemyPower", "0 ENEMY", 48f, UiPalette.White, 5f).At(Right, new Vector2(-24f, 0f), new Vector2(300f, 70f));
        enemy.Alignment = TextAlign.MiddleRight;
        bar.GameObject.SetActive(false);
        var power = powerHolder.GameObject.AddComponent<TeamPowerBar>();
        power.Configure(bar.GameObject, fill, player, enemy);
        return (speed, power);
    }
}
