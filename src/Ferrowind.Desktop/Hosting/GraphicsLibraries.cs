using System.Runtime.InteropServices;

namespace Ferrowind.Desktop.Hosting;

/// <summary>
/// Keeps what a window stands on alive for the life of the process, so a second window in the same process
/// (tests, tools) opens as reliably as the first:
/// <list type="bullet">
/// <item>one connection to the X display of our own: a display server may reset itself when its last client
/// leaves, and a window opened during that reset fails;</item>
/// <item>one reference to each system OpenGL library: closing a window lets the window library unload them,
/// and the graphics layer keeps function addresses from the first window, so a failed second start would call
/// into memory that is no longer there instead of reporting the failure.</item>
/// </list>
/// Process-wide by nature: it is about what the process holds, not about any one loop.
/// </summary>
internal static class GraphicsLibraries
{
    private static readonly string[] Names = ["libGL.so.1", "libGLX.so.0", "libGLdispatch.so.0", "libGLX_mesa.so.0"];

    private static readonly List<IntPtr> s_held = new();
    private static bool s_done;

    // What software rasterisers call themselves in GL_RENDERER.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "gdi generic", "basic render"];

    /// <summary>Whether a GL_RENDERER string names a rasteriser that draws on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Whether the GL will draw in software, told before any window opens: asked to (Mesa's
    /// <c>LIBGL_ALWAYS_SOFTWARE</c>), or on an X display that offers no direct rendering. A guess to open the first
    /// window right; the window's own <see cref="RendererName"/> has the last word.
    /// </summary>
    public static bool LikelySoftware(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (environment("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(environment("DISPLAY"))) return false;
        DisplayCheck.HoldConnection();
        return !DisplayCheck.OffersDirectRendering();
    }

    /// <summary>The current GL context's GL_RENDERER, or null when it cannot be read here.</summary>
    public static unsafe string? RendererName()
    {
        string? library = OperatingSystem.IsLinux() ? "libGL.so.1" : OperatingSystem.IsWindows() ? "opengl32.dll" : null;
        if (library is null || !NativeLibrary.TryLoad(library, out var handle)) return null;
        if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) return null;
        const uint GlRenderer = 0x1F01;
        var text = ((delegate* unmanaged<uint, byte*>)export)(GlRenderer);
        return text is null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
    }

    public static void KeepLoaded()
    {
        if (s_done || !OperatingSystem.IsLinux()) return;
        s_done = true;
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, out var handle)) s_held.Add(handle);
        }

        DisplayCheck.HoldConnection();
    }
}
