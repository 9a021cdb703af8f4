using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Host;

/// <summary>libc's struct timespec on 64-bit Linux: whole seconds and nanoseconds.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Timespec
{
    public long Seconds;
    public long Nanoseconds;
}
