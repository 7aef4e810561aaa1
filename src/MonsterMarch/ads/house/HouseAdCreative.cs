namespace Core.Ads;

/// <summary>One of our own ads: a monster's picture, its name and a line of copy.</summary>
public sealed record HouseAdCreative(string Name, string Copy, string? PictureSpriteId);
