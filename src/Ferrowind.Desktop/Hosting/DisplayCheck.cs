using System.Runtime.InteropServices;

namespace Ferrowind.Desktop.Hosting;

/// <summary>
/// Tells, before any native window code runs, whether a display can be reached. The window library
/// crashes the process when it starts without one, so the shell asks first and explains.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display answers; otherwise one line saying why the window cannot open.</summary>
    public static string? Problem(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display: DISPLAY is not set. Run Ferrowind on a desktop session, or under a virtual display (xvfb-run -a).";

        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return $"No display: the X display \"{display}\" does not answer. Check DISPLAY, or run under a virtual display (xvfb-run -a).";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "No display: the X11 client library (libX11.so.6) is not installed.";
        }
    }

    private static IntPtr s_heldConnection;

    /// <summary>Opens one connection to the display that stays open until the process ends (see <see cref="GraphicsLibraries"/>).</summary>
    internal static void HoldConnection()
    {
        if (s_heldConnection != IntPtr.Zero || !OperatingSystem.IsLinux()) return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return;
        try
        {
            s_heldConnection = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X11 client library there is no connection to hold; the window start reports the problem.
        }
    }

    /// <summary>
    /// Whether the display offers the GL a way to render directly on a graphics card (the DRI extensions, or a
    /// vendor's own GL extension). Without one, as on a virtual display, the GL can only draw in software. False
    /// when no connection is held.
    /// </summary>
    internal static bool OffersDirectRendering()
    {
        if (s_heldConnection == IntPtr.Zero) return false;
        try
        {
            foreach (var extension in DirectRenderingExtensions)
                if (XQueryExtension(s_heldConnection, extension, out _, out _, out _) != 0) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return false;
    }

    private static readonly string[] DirectRenderingExtensions = ["DRI3", "DRI2", "NV-GLX"];

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
