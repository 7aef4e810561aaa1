/*
 * Names the mouth shapes of a look; Smile is the zero value.
 */
namespace Core.Figures;

public enum MouthKind
{
    Smile,
    Grin,
    Fangs,
    Open,
    Tiny,
}
