namespace MonsterMarch.Engine;

/// <summary>A call into the animated object's components at <see cref="Time"/> seconds into a clip.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string? StringParameter = null, int IntParameter = 0);
