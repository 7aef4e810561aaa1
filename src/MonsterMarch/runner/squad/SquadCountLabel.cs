using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Shows the squad's size over the squad once the run has begun: in the lobby it would sit right under
/// the call to play. The text changes only when the size does.
/// </summary>
public sealed class SquadCountLabel : Behaviour
{
    private PlayerPlatformController? _squad;
    private WorldLabel? _label;
    private bool _running;
    private int _shown = -1;

    public void Configure(PlayerPlatformController squad, WorldLabel label)
    {
        _squad = squad;
        _label = label;
        label.Visible = false;
        squad.MoveCallback += OnSquadMoves;
    }

    protected override void OnDestroy()
    {
        if (_squad != null) _squad.MoveCallback -= OnSquadMoves;
    }

    protected override void LateUpdate()
    {
        if (!_running || _squad == null || _label == null || _squad.Count == _shown) return;
        _shown = _squad.Count;
        _label.Text = _shown.ToString();
        _label.Visible = _shown > 0;
    }

    private void OnSquadMoves(bool moving) => _running |= moving;
}
