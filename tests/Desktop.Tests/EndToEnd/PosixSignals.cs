/*
 * Calls libc's kill and turns a non-zero result into an exception, so an unsent signal fails at
 * once.
 */
using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>Sends a signal to one process by its id.</summary>
internal static partial class PosixSignals
{
    public const int SigInt = 2;
    public const int SigTerm = 15;

    public static void Send(int processId, int signal)
    {
        // Zero means the signal was sent, not that the process has ended.
        if (Kill(processId, signal) != 0)
            throw new InvalidOperationException($"Signal {signal} could not be sent to process {processId}.");
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
