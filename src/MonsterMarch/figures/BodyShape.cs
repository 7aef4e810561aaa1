namespace Core.Figures;

/// <summary>The silhouette of a monster's body.</summary>
public enum BodyShape
{
    /// <summary>One ball that is body and head at once.</summary>
    Round,

    /// <summary>An upright egg with a head on top.</summary>
    Tall,

    /// <summary>Wide and low, a head sunk into the shoulders.</summary>
    Squat,

    /// <summary>Heavy at the bottom, narrow at the top.</summary>
    Pear,
}
