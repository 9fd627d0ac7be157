using System.Runtime.InteropServices;

namespace Laneweave.Desktop.Rendering;

/// <summary>Which OpenGL driver draws the window, read once the window's context is current.</summary>
internal static partial class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The driver's renderer name; empty where it cannot be read.</summary>
    public static string RendererName()
    {
        try
        {
            var name = OperatingSystem.IsWindows() ? WindowsGetString(GlRenderer) : OperatingSystem.IsMacOS() ? MacGetString(GlRenderer) : LinuxGetString(GlRenderer);
            return name == IntPtr.Zero ? "" : Marshal.PtrToStringAnsi(name) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>True for the processor-only rasterisers, where every full-screen pass costs a large share of the frame.</summary>
    public static bool IsSoftware(string rendererName) =>
        rendererName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr LinuxGetString(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr WindowsGetString(uint name);

    [LibraryImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glGetString")]
    private static partial IntPtr MacGetString(uint name);
}
