/*
 * Selects the test ShapeQueries runs, which treats anything but Sphere as a box.
 */
namespace MonsterMarch.Engine;

internal enum ShapeKind : byte
{
    Sphere,
    Box,
}
