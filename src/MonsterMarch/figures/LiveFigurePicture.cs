using MonsterMarch.Engine;

namespace Core.Figures;

/// <summary>
/// A picture that shows a figure as it moves now: the window draws <see cref="Figure"/> into the picture
/// every frame while the figure is switched on. The figure itself is never drawn in the scene.
/// </summary>
public sealed class LiveFigurePicture : ISpriteDrawing
{
    public FigureRenderer? Figure { get; set; }
}
