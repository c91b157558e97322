using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dominoes.Desktop.Audio;

/// <summary>
/// Opens the sound device without the native libraries talking on the terminal: the sound
/// library's own error lines (which it prints for every device it tries) go nowhere, and the
/// window library's warning about a missing device is held back, so the game alone says, once,
/// that it runs silent.
/// </summary>
internal static unsafe class QuietAudioStart
{
    private const string AlsaLibrary = "libasound.so.2";

    /// <summary>Opens the device; returns whether it is ready.</summary>
    public static bool OpenDevice()
    {
        SilenceAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    // Only Linux has the sound library; elsewhere, or without it, there is nothing to silence.
    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(AlsaLibrary, out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreError);
        }
    }

    // The library's handler takes a printf-style list after these; ignoring the lot is all it needs.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreError(nint file, int line, nint function, int error, nint format)
    {
    }
}
