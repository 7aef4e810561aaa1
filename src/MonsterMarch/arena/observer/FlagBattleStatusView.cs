using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>
/// A flag on a pole: up in the enemy colour at the start of a battle, sinking as the enemies lose
/// life, and rising again in the player's colour when their life is gone. A lost fight leaves the flag
/// up and says "DEFEAT" over the arena.
/// </summary>
public sealed class FlagBattleStatusView : BaseBattleStatusView
{
    public const float ENEMY_FULL_LERP = 1f;
    public const float FLAG_LIFTUP_DURATION = 1f;
    public const float FLAG_MOVE_DURATION = 0.5f;

    private const string DefeatText = "DEFEAT";

    // Scene settings, handed over once by the arena builder.
    private readonly Transform _lowerFlagPoint;
    private readonly Transform _upperFlagPoint;
    private readonly Transform _flag;
    private readonly MeshRenderer _flagSharedMaterial;
    private readonly Color _playerColor;
    private readonly Color _enemyColor;
    private readonly WorldLabel _resultLabel;

    // PERF: the flag moves on every blow to an enemy; a hand-run move replaces the tween one blow would
    // cost, and the view stays enabled, as switching a behaviour on and off allocates.
    private FlagMove _smoothMoveTweener;

    public bool IsMoving => _smoothMoveTweener.IsRunning;

    /// <summary>Takes the flag's parts.</summary>
    public FlagBattleStatusView(FlagBattleStatusParts parts)
    {
        _lowerFlagPoint = parts.LowerFlagPoint;
        _upperFlagPoint = parts.UpperFlagPoint;
        _flag = parts.Flag;
        _flagSharedMaterial = parts.FlagSharedMaterial;
        _playerColor = parts.PlayerColor;
        _enemyColor = parts.EnemyColor;
        _resultLabel = parts.ResultLabel;
    }

    public override void SetBattleStatus(float statusValue)
    {
        float lower = _lowerFlagPoint.Position.Y;
        float upper = _upperFlagPoint.Position.Y;
        MoveTo(lower + MathUtil.Clamp01(statusValue) * (upper - lower), FLAG_MOVE_DURATION);
        if (statusValue <= 0f) PlayerWinAction();
    }

    public override void PlayerWinAction()
    {
        _smoothMoveTweener.Stop();
        _flagSharedMaterial.Color = _playerColor;
        MoveTo(_upperFlagPoint.Position.Y, FLAG_LIFTUP_DURATION);
    }

    public override void PlayerLoseAction()
    {
        _resultLabel.Text = DefeatText;
        _resultLabel.Visible = true;
    }

    public override void ResetStatus()
    {
        _resultLabel.Visible = false;
        _smoothMoveTweener.Stop();
        _flagSharedMaterial.Color = _enemyColor;
        var at = _flag.Position;
        _flag.Position = new Vector3(at.X, _upperFlagPoint.Position.Y, at.Z);
    }

    protected override void Update()
    {
        if (_smoothMoveTweener.IsRunning) _flag.Position = _smoothMoveTweener.Advance(Time.DeltaTime);
    }

    private void MoveTo(float height, float duration)
    {
        var at = _flag.Position;
        _smoothMoveTweener.Start(at, new Vector3(at.X, height, at.Z), duration);
    }
}
