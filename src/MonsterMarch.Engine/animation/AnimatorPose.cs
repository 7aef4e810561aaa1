namespace MonsterMarch.Engine;

/// <summary>
/// What the renderer needs to pose a figure this frame: the state it is in and how far, and while a
/// crossfade runs the state it comes from. <see cref="BlendWeight"/> is the current state's share, 1 outside a crossfade.
/// </summary>
public readonly record struct AnimatorPose(
    string StateName,
    float StateTime,
    float LoopedTime,
    string? PreviousStateName,
    float PreviousLoopedTime,
    float BlendWeight);
