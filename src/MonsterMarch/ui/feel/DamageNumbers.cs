using System.Numerics;
using Core.Events;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// A number over each fighter hit, as the blow lands: gold over the enemies, red over the player's own.
/// Switched off in the settings, no numbers show; with reduced motion they stay where they appear.
/// </summary>
public sealed class DamageNumbers : IDisposable
{
    public const float FontSize = 54f;
    public const float Seconds = 0.7f;
    public const float Rise = 0.6f;

    /// <summary>Over a fighter's head, in world units.</summary>
    public const float Height = 0.9f;

    public static readonly Color OnEnemy = Color.FromHex("#FFE14D");
    public static readonly Color OnPlayer = Color.FromHex("#FF5A6E");

    // Steps aside and up that keep quick blows on one fighter from printing over each other.
    private static readonly Vector2[] Steps = [new(0f, 0f), new(-0.3f, 0.15f), new(0.3f, 0.05f), new(-0.15f, 0.3f), new(0.15f, 0.2f), new(0f, 0.4f)];

    private readonly FloatingTexts _texts;
    private readonly ISettings _settings;
    private int _step;

    public DamageNumbers(FloatingTexts texts, ISettings settings)
    {
        _texts = texts;
        _settings = settings;
        EventAggregator.Subscribe<FighterTakeDamage>(OnFighterTakeDamage);
    }

    public void Dispose() => EventAggregator.Unsubscribe<FighterTakeDamage>(OnFighterTakeDamage);

    private void OnFighterTakeDamage(object? sender, FighterTakeDamage e)
    {
        if (e.DamagedEnemy is not { } fighter || e.Damage <= 0 || !_settings.ShowDamageNumbers) return;
        _step = (_step + 1) % Steps.Length;
        var step = Steps[_step];
        var at = fighter.Target.TargetTransform.Position + new Vector3(step.X, Height + step.Y, 0f);
        var color = fighter.ArenaTeam == ArenaTeam.Enemy ? OnEnemy : OnPlayer;
        _texts.Show(NumberTexts.Of(e.Damage), at, null, color, FontSize, Seconds, _settings.ReduceMotion ? 0f : Rise);
    }
}
