namespace Core.Figures;

/// <summary>What a figure is doing; the renderer moves its parts procedurally for each.</summary>
public enum FigurePose
{
    Idle,
    Run,
    Walk,
    Attack,
    Shoot,
    Fall,
    Die,
    Victory,
    Selected,
}
