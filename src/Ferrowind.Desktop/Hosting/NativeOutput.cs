using System.Runtime.InteropServices;

namespace Ferrowind.Desktop.Hosting;

/// <summary>
/// Keeps native libraries from writing to the console while a call runs. Sound libraries without a
/// device print many lines of their own errors; the engine says what matters in one line of its log.
/// </summary>
internal static partial class NativeOutput
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs <paramref name="action"/> with the process's standard output and error sent nowhere.</summary>
    public static void Silenced(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }

        int sink = -1, savedOut = -1, savedError = -1;
        try
        {
            sink = Open("/dev/null", WriteOnly);
            if (sink >= 0)
            {
                Console.Out.Flush();
                Console.Error.Flush();
                savedOut = Dup(StandardOutput);
                savedError = Dup(StandardError);
                Dup2(sink, StandardOutput);
                Dup2(sink, StandardError);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's calls the output simply stays as it is.
        }

        try
        {
            action();
        }
        finally
        {
            if (savedOut >= 0) { Dup2(savedOut, StandardOutput); Close(savedOut); }
            if (savedError >= 0) { Dup2(savedError, StandardError); Close(savedError); }
            if (sink >= 0) Close(sink);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);
}
