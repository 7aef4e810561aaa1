using System.Numerics;
using Core.Events;
using Core.Gameplay;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The gate's label popping up over the squad as it passes the gate ("+5", "-3", whatever the window
/// said), green for a gate that adds and red for one that takes away. It rides along with the squad.
/// </summary>
public sealed class GatePops : IDisposable
{
    public const float FontSize = 90f;
    public const float Seconds = 0.8f;
    public const float Rise = 0.2f;

    /// <summary>Just over the squad's count, in world units: higher, it would cover the next gate's numbers.</summary>
    public static readonly Vector3 Height = new(0f, 1.12f, 0f);

    public static readonly Color Adding = Color.FromHex("#5CFF8A");
    public static readonly Color TakingAway = Color.FromHex("#FF4D5E");

    private readonly FloatingTexts _texts;
    private readonly ISettings _settings;
    private readonly Func<Transform?> _squad;

    /// <param name="squad">Where the squad is now; none between levels.</param>
    public GatePops(FloatingTexts texts, ISettings settings, Func<Transform?> squad)
    {
        _texts = texts;
        _settings = settings;
        _squad = squad;
        EventAggregator.Subscribe<ObstecalTriggerEvent>(OnObstacle);
    }

    public void Dispose() => EventAggregator.Unsubscribe<ObstecalTriggerEvent>(OnObstacle);

    private void OnObstacle(object? sender, ObstecalTriggerEvent e)
    {
        if (e.ObstecalColider is not { ObstecalT: TypeObstecal.MathematicalObstacle } gate || e.CurentSolder != null) return;
        if (_squad() is not { } squad) return;
        // The passed window's own label, so the pop says just what the gate said.
        if ((Passed(gate.LeftWindow, gate) ?? Passed(gate.RightWindow, gate)) is not { } label) return;
        var color = WindowObstecal.Adds(gate.Arithmetic) ? Adding : TakingAway;
        _texts.Show(label, Height, squad, color, FontSize, Seconds, _settings.ReduceMotion ? 0f : Rise);
    }

    private static string? Passed(WindowObstecal? window, ObstecalTrigger gate) =>
        window != null && window.Sign == gate.Arithmetic && window.Number == gate.Count && window.LabelText.Length > 0 ? window.LabelText : null;
}
