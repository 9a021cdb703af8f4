using Pellworth.Desktop.Rendering;

namespace Pellworth.Desktop.Host;

/// <summary>
/// Two frame snapshots between the tick thread and the window thread. The window asks for a frame when one is due
/// (<see cref="Request"/>); the tick that ends next records into the snapshot the window does not hold and publishes
/// it; the window takes it and gives back the one it drew before. So a tick never writes what is being drawn, and
/// records only as many frames as the display shows.
/// </summary>
internal sealed class FrameExchange
{
    private readonly object gate = new();
    private FrameSnapshot front = new();
    private FrameSnapshot back = new();
    private bool wanted;
    private bool ready;

    /// <summary>On the window thread: a frame is due.</summary>
    public void Request()
    {
        lock (gate)
            wanted = true;
    }

    /// <summary>On the window thread: the snapshot published since the request, or null while none is.</summary>
    public FrameSnapshot? Take()
    {
        lock (gate)
        {
            if (!ready)
                return null;
            (front, back) = (back, front);
            ready = false;
            return front;
        }
    }

    /// <summary>On the tick thread: the snapshot to record into when a frame is wanted, else null.</summary>
    public FrameSnapshot? ToFill()
    {
        lock (gate)
            return wanted && !ready ? back : null;
    }

    /// <summary>On the tick thread: the snapshot from <see cref="ToFill"/> is recorded.</summary>
    public void Publish()
    {
        lock (gate)
        {
            ready = true;
            wanted = false;
        }
    }
}
