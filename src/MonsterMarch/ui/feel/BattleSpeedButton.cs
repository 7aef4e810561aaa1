using Core.Gameplay;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The battle speed toggle on the arena: shown from the fight button until a team has won; each tap, or
/// the player's battle speed key, goes one speed up, from ×3 back to ×1.
/// </summary>
public sealed class BattleSpeedButton : Behaviour
{
    private Button _button = null!;
    private Text _caption = null!;
    private BattleSpeed? _speed;
    private KeyMap? _keys;
    private int _shown;

    /// <summary>The widgets, as the layout builds them.</summary>
    public void Configure(Button button, Text caption)
    {
        _button = button;
        _caption = caption;
    }

    /// <summary>Hands over the battle speed and the player's keys; called once the game has built them.</summary>
    public void Constructor(BattleSpeed speed, KeyMap keys)
    {
        _speed = speed;
        _keys = keys;
        _button.OnClick.AddListener(speed.Cycle);
    }

    protected override void LateUpdate()
    {
        bool show = _speed is { IsFighting: true };
        if (_button.GameObject.ActiveSelf != show) _button.GameObject.SetActive(show);
        if (!show) return;
        if (!GamePause.IsHeld(World) && _keys!.WentDown(World.Input, GameAction.BattleSpeed)) _speed!.Cycle();
        if (_speed!.Speed == _shown) return;
        _shown = _speed.Speed;
        _caption.Value = BattleSpeedText.Of(_shown);
    }
}
