namespace Core.Events;

/// <summary>The player let go of a fighter where it could not stay: it went back to the cell it was picked from.</summary>
public sealed class FighterPutBackEvent
{
}
