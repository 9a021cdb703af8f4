using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own error lines off the terminal: without a sound device it prints dozens while the device is looked
/// for. The game says once itself that it runs silent, and the reason goes to the log.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    public static void Silence()
    {
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without ALSA there is nothing to silence.
        }
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the arguments after these are ignored.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
