/*
 * Names the mouth shapes; Smile comes first, so it is the default value.
 */
namespace MonsterMarch.Engine;

public enum MouthKind
{
    Smile,
    Grin,
    Fangs,
    Open,
    Tiny,
}
