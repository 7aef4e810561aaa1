using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Monsters;

/// <summary>One place of the showcase: its node, which offer it shows, and the figure standing there now.</summary>
public sealed class MonsterDemonstration
{
    public MonsterDemonstration(Transform node, DisplayType type, LiveFigurePicture picture)
    {
        Node = node;
        Type = type;
        Picture = picture;
    }

    public Transform Node { get; }
    public DisplayType Type { get; }

    /// <summary>The picture the place's widget shows the figure through.</summary>
    public LiveFigurePicture Picture { get; }

    public FigureRenderer? Figure { get; set; }
    public Animator? Animator { get; set; }
    public TypeSolder TypeSolder { get; set; } = TypeSolder.Th_Empti;
}
