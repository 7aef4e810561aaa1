using Core.Events;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Runs a fight at the player's battle speed (×1, ×2, ×3), through the world's time scale, from the
/// fight button until a team has won; then the time scale is what it was. A modal hold still stops the
/// fight whatever the speed. The speed is remembered in the settings.
/// </summary>
public sealed class BattleSpeed : IDisposable
{
    private readonly World _world;
    private readonly ISettings _settings;
    private float _scaleBefore = 1f;

    public BattleSpeed(World world, ISettings settings)
    {
        _world = world;
        _settings = settings;
        EventAggregator.Subscribe<StartFightEvent>(OnStartFight);
        EventAggregator.Subscribe<FinishFightEvent>(OnFinishFight);
    }

    /// <summary>From the fight button until a team has won.</summary>
    public bool IsFighting { get; private set; }

    public int Speed => _settings.BattleSpeed;

    /// <summary>One step faster, from ×3 back to ×1; a fight under way takes the new speed at once.</summary>
    public void Cycle()
    {
        _settings.SetBattleSpeed(BattleSpeedText.Next(Speed));
        if (IsFighting) _world.Time.TimeScale = Speed;
    }

    public void Dispose()
    {
        EventAggregator.Unsubscribe<StartFightEvent>(OnStartFight);
        EventAggregator.Unsubscribe<FinishFightEvent>(OnFinishFight);
        EndFight();
    }

    private void OnStartFight(object? sender, StartFightEvent e)
    {
        if (IsFighting) return;
        IsFighting = true;
        _scaleBefore = _world.Time.TimeScale;
        _world.Time.TimeScale = Speed;
    }

    private void OnFinishFight(object? sender, FinishFightEvent e) => EndFight();

    private void EndFight()
    {
        if (!IsFighting) return;
        IsFighting = false;
        _world.Time.TimeScale = _scaleBefore;
    }
}
