namespace MonsterMarch.Engine;

/// <summary>How an image shows a partial <see cref="Image.FillAmount"/> (progress bars, cooldown dials).</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
