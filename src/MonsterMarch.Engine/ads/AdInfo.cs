namespace MonsterMarch.Engine;

/// <summary>One ad: where it was placed, which network filled it, what it earned (in the network's currency).</summary>
public sealed record AdInfo(string AdUnitId, string Placement, string NetworkName, double Revenue);
