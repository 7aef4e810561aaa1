namespace MonsterMarch.Engine;

/// <summary>
/// The built-in shapes, all of unit size around the object's origin: a cube of side 1, a sphere,
/// cylinder and cone of diameter 1 and height 1, a capsule of diameter 1 and height 2, a plane of
/// 1×1 lying in x/z facing up, a torus of outer diameter 1 in x/z.
/// </summary>
public enum Primitive
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Torus,
}
