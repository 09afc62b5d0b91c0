using System.Globalization;
using System.Runtime.InteropServices;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;

namespace Ferrowind;

/// <summary>
/// SIGTERM and SIGINT end the session as closing the window does: the signal only marks the request, and the
/// loop's next frame asks the host to stop there, so the game's own teardown runs on its thread and the log
/// gets its last line. The signals are caught from the first moment of the start, before the log, the content
/// or the window open (which takes seconds on a busy machine): one that comes before the loop runs is kept and
/// ends the session at its first frame, instead of killing the process half-way through the start.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _signal;

    public StopSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>Ends the loop's frame in which a signal has been caught (or its first, for one caught before); dispose before the loop.</summary>
    public IDisposable Watch(GameLoop loop, IApplicationQuit quit) => loop.AddHook(FramePhase.EndOfFrame, () =>
    {
        if (_signal is null || quit.IsQuitRequested) return;
        EngineLog.Info("host", $"{_signal} received: closing as the window would.");
        quit.Quit();
    });

    /// <summary>", on SIGTERM" when a signal ended the session, else empty.</summary>
    public string Reason => _signal is { } signal ? ", on " + signal : "";

    /// <summary>
    /// Whoever started the process set SIGINT to be ignored, as a shell does for a script's background job (so
    /// that Ctrl+C at the terminal passes it by). The runtime keeps it so and the game follows: only SIGTERM or
    /// the window ends such a session. Read from the kernel's status of the process; false where there is none.
    /// </summary>
    public static bool InterruptIgnored()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("SigIgn:", StringComparison.Ordinal)) continue;
                return ulong.TryParse(line.AsSpan(7).Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var mask) && (mask & (1UL << (SigInt - 1))) != 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }

    private const int SigInt = 2;

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive until the loop has stopped by itself.
        context.Cancel = true;
        _signal ??= context.Signal == PosixSignal.SIGTERM ? "SIGTERM" : "SIGINT";
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
