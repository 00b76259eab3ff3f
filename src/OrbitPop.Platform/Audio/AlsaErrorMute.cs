using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using OrbitPop.Engine;

namespace OrbitPop.Platform.Audio;

/// <summary>
/// Keeps the ALSA library from printing its configuration errors (a dozen lines on a machine
/// without a sound card) to the console while the audio device is probed. What matters reaches the
/// log through the device check: "audio: no sound device, playing silently".
/// </summary>
internal static unsafe class AlsaErrorMute
{
    private const string Library = "libasound.so.2";

    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    /// <summary>Installs a handler that drops ALSA's messages; a system without ALSA has nothing to mute.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("audio: no ALSA library to quiet (" + e.GetType().Name + ")");
        }
    }

    // ALSA's handler is variadic; the fixed arguments arrive as for any C call and the rest are ignored.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
