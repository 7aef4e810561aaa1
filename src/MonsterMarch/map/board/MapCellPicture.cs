namespace Core.Gameplay.Map;

/// <summary>How a map cell is drawn: the plain disc, or the disc inside its ring once its level is done.</summary>
public enum MapCellPicture
{
    Simple,
    Outlined,
}
