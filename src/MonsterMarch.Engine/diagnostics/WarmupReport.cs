namespace MonsterMarch.Engine;

/// <summary>How a bench case warmed up: frames and seconds run untimed, and whether the compiler fell quiet in time.</summary>
public sealed record WarmupReport(int Frames, double Seconds, bool Settled);
