using Core.Gameplay;
using Core.Level;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// What makes the game feel alive around its rules: the battle speed and its toggle, the power bars
/// before a fight, the damage numbers and the gate pops. None of it changes what happens in a level.
/// </summary>
public sealed class GameFeel : IDisposable
{
    /// <summary>Enough for a fight of fifteen against fifteen striking at once.</summary>
    public const int FloatingTextCount = 48;

    private readonly DamageNumbers _damageNumbers;
    private readonly GatePops _gatePops;

    private GameFeel(BattleSpeed battleSpeed, FloatingTexts texts, DamageNumbers damageNumbers, GatePops gatePops)
    {
        BattleSpeed = battleSpeed;
        FloatingTexts = texts;
        _damageNumbers = damageNumbers;
        _gatePops = gatePops;
    }

    public BattleSpeed BattleSpeed { get; }
    public FloatingTexts FloatingTexts { get; }

    /// <summary>Builds it all; the arena's widgets go onto <paramref name="screen"/> when there is one.</summary>
    public static GameFeel Install(World world, GameplayScreenView? screen, ISettings settings, KeyMap keys, LevelController level)
    {
        var battleSpeed = new BattleSpeed(world, settings);
        if (screen != null)
        {
            var (speed, power) = ArenaFeelLayout.Build(screen.Transform);
            speed.Constructor(battleSpeed, keys);
            power.Constructor(() => level.BattleController, () => !level.StatusBattleStarted, () => screen.IsFightButtonShown);
        }
        var holder = new GameObject(world, nameof(FloatingTexts));
        holder.SetActive(false);
        var texts = holder.AddComponent<FloatingTexts>();
        texts.Configure(FloatingTextCount);
        holder.SetActive(true);
        return new GameFeel(battleSpeed, texts, new DamageNumbers(texts, settings),
            new GatePops(texts, settings, () => level.Squad?.GetComponent<PlayerPlatformController>()?.Transform));
    }

    public void Dispose()
    {
        _gatePops.Dispose();
        _damageNumbers.Dispose();
        BattleSpeed.Dispose();
    }
}
