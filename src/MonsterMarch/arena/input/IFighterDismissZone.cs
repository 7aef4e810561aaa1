using System.Numerics;

namespace Core.Gameplay;

/// <summary>
/// Where a dragged fighter can be dropped to send it away: a full grid without twins can otherwise
/// never change again, since nothing can be bought, merged or brought in by the runners.
/// </summary>
public interface IFighterDismissZone
{
    /// <summary>Shown only while a fighter is held.</summary>
    void SetShown(bool shown);

    /// <summary>Lit while the held fighter is over it.</summary>
    void SetHighlighted(bool highlighted);

    /// <summary>Whether a screen point, in pixels from the top left, lies on the zone.</summary>
    bool Contains(Vector2 screenPoint);
}
