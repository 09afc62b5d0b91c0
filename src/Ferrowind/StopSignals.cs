using System.Runtime.InteropServices;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;

namespace Ferrowind;

/// <summary>
/// SIGTERM and SIGINT end the session as closing the window does: the signal only marks the request, and the
/// loop's next frame asks the host to stop there, so the game's own teardown runs on its thread and the log
/// gets its last line. The signals are caught from construction, before the window opens (which takes seconds
/// on a busy machine), so one that comes while it opens ends the session at its first frame instead of killing
/// the process.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly IApplicationQuit _quit;
    private volatile string? _signal;

    public StopSignals(IApplicationQuit quit)
    {
        _quit = quit;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>Ends the loop's frame in which a signal has been caught (or its first, for one caught before); dispose before the loop.</summary>
    public IDisposable Watch(GameLoop loop) => loop.AddHook(FramePhase.EndOfFrame, () =>
    {
        if (_signal is null || _quit.IsQuitRequested) return;
        EngineLog.Info("host", $"{_signal} received: closing as the window would.");
        _quit.Quit();
    });

    /// <summary>", on SIGTERM" when a signal ended the session, else empty.</summary>
    public string Reason => _signal is { } signal ? ", on " + signal : "";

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
