using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Turns a horizontal drag anywhere on the screen into an offset in screen widths, scaled by
/// <see cref="MovementMultiplier"/>. The arrow keys and A/D act as a drag that sweeps at a steady pace.
/// </summary>
public sealed class JoystickDetector : Behaviour
{
    public const float MovementMultiplier = 1.4f;

    /// <summary>How far a held steering key drags, in screen widths per second.</summary>
    public const float KeySweepPerSecond = 0.6f;

    private float _startLerpValue;
    private float _currentLerpDiff;
    private int _keyDirection;
    private float _keyPointer;
    private bool _pressDropped;

    public float CurrentLerpDiff => _currentLerpDiff;
    public bool IsMoved { get; private set; }

    /// <summary>Raised once at each press.</summary>
    public event Action? InputStart;

    protected override void Update()
    {
        var input = World.Input;
        if (GamePause.IsPaused(World))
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
        int direction = SteeringDirection(input);
        if (direction == 0)
        {
            if (_keyDirection != 0) IsMoved = false;
            else _currentLerpDiff = 0f;
            _keyDirection = 0;
            return;
        }
        if (direction != _keyDirection)
        {
            // A new key press, or a change of direction, starts a fresh drag from where the squad stands.
            _keyDirection = direction;
            _startLerpValue = _keyPointer = 0.5f;
            InputStart?.Invoke();
            return;
        }
        // Never drag further than the whole range between the bounds.
        float reach = 1f / MovementMultiplier;
        _keyPointer = Math.Clamp(_keyPointer + direction * KeySweepPerSecond * World.Time.UnscaledDeltaTime, _startLerpValue - reach, _startLerpValue + reach);
        IsMoved = true;
        _currentLerpDiff = (_keyPointer - _startLerpValue) * MovementMultiplier;
    }

    private static int SteeringDirection(InputState input)
    {
        bool left = input.IsKeyHeld(Key.Left) || input.IsKeyHeld(Key.A);
        bool right = input.IsKeyHeld(Key.Right) || input.IsKeyHeld(Key.D);
        return left == right ? 0 : left ? -1 : 1;
    }
}
