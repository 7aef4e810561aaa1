using System.Numerics;
using System.Runtime.InteropServices;

namespace MonsterMarch.Desktop;

/// <summary>
/// One drawn shape as the instanced shader reads it: the rows of its affine transform into Raylib's
/// world, its colour, the hit glow of its figure and how much it ignores the light.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct PartInstance
{
    public Vector4 Row0;
    public Vector4 Row1;
    public Vector4 Row2;
    public Vector4 Color;
    public Vector4 Glow;
    public float Emission;

    public static readonly int Stride = Marshal.SizeOf<PartInstance>();
}
