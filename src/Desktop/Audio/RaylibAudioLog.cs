using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pellworth.Desktop.Audio;

/// <summary>Collects Raylib's own lines while the audio device opens (backend, rates, buffer size in frames).</summary>
internal static unsafe class RaylibAudioLog
{
    private static readonly object Gate = new();

    // Raylib may also log from its device thread while the device starts.
    private static readonly ConcurrentQueue<string> Lines = new();

    /// <summary>Runs <paramref name="open"/> with Raylib's information lines collected; the log level goes back to warnings.</summary>
    public static IReadOnlyList<string> Capture(Action open)
    {
        lock (Gate)
        {
            Lines.Clear();
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
            Raylib.SetTraceLogCallback(&Collect);
            try
            {
                open();
            }
            finally
            {
                Raylib.SetTraceLogCallback(null);
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            return Lines.ToArray();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Collect(int level, sbyte* format, sbyte* args)
    {
        const int size = 512;
        var text = stackalloc byte[size];
        var length = vsnprintf(text, size, format, args);
        Lines.Enqueue(Marshal.PtrToStringUTF8((IntPtr)text, Math.Clamp(length, 0, size - 1)));
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
