using System.Runtime.InteropServices;

namespace Buildtown.Desktop.Devices;

/// <summary>
/// Keeps the ALSA library (through which the sound library reaches the sound card on Linux) from printing its
/// errors on the console: without a card it prints some forty lines for the devices it tries. The handler is set
/// in the process's one copy of the library, the one the sound library opens after it.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Silences the library's error reports for the rest of the run; does nothing where it is not installed.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // The library calls this with its format's arguments after these five; on Linux's calling conventions a function
    // that does not read them may take that call.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
