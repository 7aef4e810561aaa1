using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Shows the squad's size over the squad; the text changes only when the size does.</summary>
public sealed class SquadCountLabel : Behaviour
{
    private PlayerPlatformController? _squad;
    private WorldLabel? _label;
    private int _shown = -1;

    public void Configure(PlayerPlatformController squad, WorldLabel label)
    {
        _squad = squad;
        _label = label;
    }

    protected override void LateUpdate()
    {
        if (_squad == null || _label == null || _squad.Count == _shown) return;
        _shown = _squad.Count;
        _label.Text = _shown.ToString();
        _label.Visible = _shown > 0;
    }
}
