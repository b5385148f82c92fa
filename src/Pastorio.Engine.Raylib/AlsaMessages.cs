using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Keeps the ALSA library's own error messages off stderr. raylib's audio layer probes every ALSA device
/// name when it opens the sound device, and on a machine without a sound card each failed probe prints
/// a few lines; whether sound works is reported once by the caller instead. Where the library is not
/// installed (or not on Linux) nothing changes.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool s_silenced;

    /// <summary>Installs a handler that drops ALSA's messages; before the audio device is opened.</summary>
    public static void Silence()
    {
        if (s_silenced || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Drop);
        s_silenced = true;
    }

    // The handler is variadic in C; the arguments after the format are never read, so the fixed part is enough.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
