using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Rendering;

/// <summary>The OpenGL renderer of the window's context, and whether it draws in software on the processor.</summary>
internal static partial class GlRenderer
{
    private const uint Renderer = 0x1F01;

    // Mesa's software rasterisers, the Vulkan one under Zink, and Google's.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe", "swiftshader"];

    /// <summary>The renderer's name; null without a current context or libGL.</summary>
    public static string? Name()
    {
        try
        {
            return Marshal.PtrToStringUTF8(glGetString(Renderer));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public static bool IsSoftware(string name) =>
        SoftwareNames.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));

    [LibraryImport("libGL.so.1")]
    private static partial nint glGetString(uint name);
}
