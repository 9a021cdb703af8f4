namespace Pellworth.Desktop.Platform.Motion;

/// <summary>An open motion-sensor event device: its descriptor, path, name and axis resolutions.</summary>
internal sealed class MotionDevice(int descriptor, string path, string name, MotionAxes axes) : IDisposable
{
    private int descriptor = descriptor;

    public int Descriptor => descriptor;
    public string Path { get; } = path;
    public string Name { get; } = name;
    public MotionAxes Axes { get; } = axes;

    public void Dispose()
    {
        var d = Interlocked.Exchange(ref descriptor, -1);
        if (d >= 0)
            EvdevNative.Close(d);
    }
}
