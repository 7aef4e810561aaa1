namespace MonsterMarch.Engine;

/// <summary>The gamepad buttons the game listens to, named by where they sit on a common pad.</summary>
public enum PadButton
{
    A,
    B,
    Start,
    LeftShoulder,
    RightShoulder,
    DpadLeft,
    DpadRight,
    DpadUp,
    DpadDown,
}
