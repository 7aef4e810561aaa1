using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Turns a horizontal drag anywhere on the screen into an offset in screen widths, scaled by
/// <see cref="MovementMultiplier"/>. The steering keys (the arrows and A/D unless rebound), the pad's
/// d-pad and its left stick act as a drag: a press steps at once, and a held key sweeps on at a steady
/// pace, the stick as fast as it leans.
/// </summary>
public sealed class JoystickDetector : Behaviour
{
    public const float MovementMultiplier = 1.4f;

    /// <summary>How far a held steering key drags, in screen widths per second.</summary>
    public const float KeySweepPerSecond = 0.6f;

    /// <summary>How far a press drags at once, in screen widths, so that a tap nudges the squad however short it is.</summary>
    public const float KeyTapStep = 0.06f;

    private float _startLerpValue;
    private float _currentLerpDiff;
    private int _keyDirection;
    private float _keyPointer;
    private bool _pressDropped;
    private KeyMap? _keys;

    public float CurrentLerpDiff => _currentLerpDiff;
    public bool IsMoved { get; private set; }

    /// <summary>Raised once at each press.</summary>
    public event Action? InputStart;

    /// <summary>Hands over the player's keys; called before the object is activated.</summary>
    public void Constructor(KeyMap keys) => _keys = keys;

    protected override void Update()
    {
        var input = World.Input;
        if (GamePause.IsHeld(World))
        {
            DropSteering();
            return;
        }
        // A press held through the pause steers again only once it is let go and pressed anew.
        if (_pressDropped && input.PointerHeld && !input.PointerWentDown) return;
        _pressDropped = false;
        if (input.PointerWentDown || input.PointerHeld || input.PointerWentUp) ReadPointer(input);
        else ReadKeys(input);
    }

    /// <summary>The pause menu holds the pointer and the keys: the squad stands until a fresh press.</summary>
    private void DropSteering()
    {
        IsMoved = false;
        _keyDirection = 0;
        _pressDropped = true;
    }

    private void ReadPointer(InputState input)
    {
        _keyDirection = 0;
        float x = input.PointerPosition.X / input.ScreenWidth;
        if (input.PointerWentDown)
        {
            InputStart?.Invoke();
            _startLerpValue = x;
        }
        else if (input.PointerHeld)
        {
            IsMoved = true;
            _currentLerpDiff = (x - _startLerpValue) * MovementMultiplier;
        }
        else
        {
            IsMoved = false;
        }
    }

    private void ReadKeys(InputState input)
    {
        float lean = SteeringLean(input);
        int direction = Math.Sign(lean);
        if (direction == 0)
        {
            if (_keyDirection != 0) IsMoved = false;
            else _currentLerpDiff = 0f;
            _keyDirection = 0;
            return;
        }
        float step = lean * KeySweepPerSecond * World.Time.UnscaledDeltaTime;
        if (direction != _keyDirection)
        {
            // A new key press, or a change of direction, starts a fresh drag from where the squad stands.
            _keyDirection = direction;
            _startLerpValue = _keyPointer = 0.5f;
            InputStart?.Invoke();
            step = direction * KeyTapStep;
        }
        // Never drag further than the whole range between the bounds.
        float reach = 1f / MovementMultiplier;
        _keyPointer = Math.Clamp(_keyPointer + step, _startLerpValue - reach, _startLerpValue + reach);
        IsMoved = true;
        _currentLerpDiff = (_keyPointer - _startLerpValue) * MovementMultiplier;
    }

    /// <summary>From −1 (full left) to 1: a key or the d-pad leans all the way, the stick as far as it leans.</summary>
    private float SteeringLean(InputState input)
    {
        bool left = IsPressed(input, GameAction.SteerLeft) || IsPadPressed(input, PadButton.DpadLeft);
        bool right = IsPressed(input, GameAction.SteerRight) || IsPadPressed(input, PadButton.DpadRight);
        if (left != right) return left ? -1f : 1f;
        return left ? 0f : Math.Clamp(input.LeftStick.X, -1f, 1f);
    }

    /// <summary>Held, or tapped since the last frame: a tap counts as held for the frame that sees it.</summary>
    private bool IsPressed(InputState input, GameAction action) => _keys != null && _keys.IsPressed(input, action);

    private static bool IsPadPressed(InputState input, PadButton button) => input.IsPadHeld(button) || input.PadWentDown(button);
}
