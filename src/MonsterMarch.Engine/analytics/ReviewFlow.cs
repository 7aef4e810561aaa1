namespace MonsterMarch.Engine;

/// <summary>The ticket a review request hands back, to be given to the launch.</summary>
public sealed record ReviewFlow(string Id);
