namespace MonsterMarch.Engine;

/// <summary>Where a sprite's picture comes from: a file under content/, or a figure drawn from a look.</summary>
public sealed record SpriteSource(string Id, string? ContentPath, Look? Look)
{
    public bool IsFigure => Look != null;
}
