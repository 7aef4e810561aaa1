using System.Runtime.InteropServices;

namespace MonsterMarch.Desktop;

/// <summary>
/// Which renderer draws the window: a graphics card, or the processor (a machine without a graphics
/// card, a virtual machine, a remote desktop), where every multisample costs frame time.
/// </summary>
public static unsafe class GraphicsDriver
{
    private const uint RendererName = 0x1F01;
    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "gdi generic"];

    /// <summary>The renderer of the context current on this thread, "" where it cannot be asked.</summary>
    public static string Renderer()
    {
        foreach (string name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out nint library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glGetString", out nint getString)) continue;
            byte* text = ((delegate* unmanaged<uint, byte*>)getString)(RendererName);
            return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        return "";
    }

    /// <summary>True for the renderers that draw on the processor; an unknown one counts as a graphics card.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (string name in SoftwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
