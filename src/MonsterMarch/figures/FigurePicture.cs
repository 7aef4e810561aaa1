using MonsterMarch.Engine;

namespace Core.Figures;

/// <summary>A card picture: the figure <see cref="Look"/> seen from the front, three-quarters turned.</summary>
public sealed record FigurePicture(Look Look) : ISpriteDrawing;
