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
    public const float Seconds = 0.8f;
    public const float Rise = 0.6f;

    /// <summary>Over a fighter's head, in world units.</summary>
    public const float Height = 0.9f;

    public static readonly Color OnEnemy = Color.FromHex("#FFE14D");
    public static readonly Color OnPlayer = Color.FromHex("#FF5A6E");

    // Side steps that keep quick blows on one fighter from printing over each other.
    private static readonly float[] Steps = [0f, -0.14f, 0.14f];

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
        var at = fighter.Target.TargetTransform.Position + new Vector3(Steps[_step], Height, 0f);
        var color = fighter.ArenaTeam == ArenaTeam.Enemy ? OnEnemy : OnPlayer;
        _texts.Show(NumberTexts.Of(e.Damage), at, null, color, FontSize, Seconds, _settings.ReduceMotion ? 0f : Rise);
    }
}
