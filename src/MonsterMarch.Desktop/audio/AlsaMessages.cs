using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MonsterMarch.Desktop;

/// <summary>
/// Linux's sound library writes each failed probe for a sound card to the terminal, dozens of lines on
/// a machine without one. The game reports a missing device itself, once, in its log; this hands the
/// library a handler that drops its messages. Where the library is absent there is nothing to quiet.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // The library's handler is variadic; the fixed arguments are all it passes in registers that matter here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
