namespace Configuration;

/// <summary>An arithmetic gate across the track at <paramref name="Z"/>: the left window covers x below 0, the right one x above.</summary>
public sealed record GateContent(float Z, GateWindowContent Left, GateWindowContent Right);
