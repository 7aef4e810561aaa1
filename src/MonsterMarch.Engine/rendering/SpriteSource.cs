namespace MonsterMarch.Engine;

/// <summary>Where a sprite's picture comes from: a file under content/, or a drawing the window makes.</summary>
public sealed record SpriteSource(string Id, string? ContentPath, ISpriteDrawing? Drawing);
