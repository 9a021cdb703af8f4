using System.Runtime.InteropServices;
using Pellworth.Engine;

namespace Pellworth.Desktop.Host;

/// <summary>
/// SIGINT and SIGTERM close the game as closing its window does: the loop ends, the sound device and the window close
/// and the log says so. A second signal ends the process at once, for a game that does not close.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public QuitSignals(Action quit)
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];

        void Handle(PosixSignalContext context)
        {
            if (Interlocked.Increment(ref received) > 1)
                return;
            context.Cancel = true;
            Log.Info($"{context.Signal} received: closing as when the window is closed.");
            quit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
