using System.Numerics;
using Engine = MonsterMarch.Engine;
using RColor = Raylib_cs.Color;

namespace MonsterMarch.Desktop;

/// <summary>
/// The one place where the game's left-handed world meets Raylib's right-handed one: z is mirrored,
/// and a transform M becomes S·M·S with S = diag(1, 1, -1), handed over transposed as Raylib expects.
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Matrix4x4 Matrix(in Matrix4x4 world) => Matrix4x4.Transpose(Mirror * world * Mirror);

    /// <summary>The first three rows of <see cref="Matrix"/>'s result as a column-vector transform: what the instanced shader reads.</summary>
    public static void Rows(in Matrix4x4 world, out Vector4 row0, out Vector4 row1, out Vector4 row2)
    {
        row0 = new Vector4(world.M11, world.M21, -world.M31, world.M41);
        row1 = new Vector4(world.M12, world.M22, -world.M32, world.M42);
        row2 = new Vector4(-world.M13, -world.M23, world.M33, -world.M43);
    }

    public static RColor Color(Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RColor Color(Engine.Color c, float alpha) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
