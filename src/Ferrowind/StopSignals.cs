using System.Runtime.InteropServices;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;

namespace Ferrowind;

/// <summary>
/// SIGTERM and SIGINT end the session as closing the window does: the signal only marks the request, and the
/// loop's next frame asks the host to stop there, so the game's own teardown runs on its thread and the log
/// gets its last line.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly IDisposable _hook;
    private volatile string? _signal;

    public StopSignals(GameLoop loop, IApplicationQuit quit)
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
        _hook = loop.AddHook(FramePhase.EndOfFrame, () =>
        {
            if (_signal is null || quit.IsQuitRequested) return;
            EngineLog.Info("host", $"{_signal} received: closing as the window would.");
            quit.Quit();
        });
    }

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
        _hook.Dispose();
        foreach (var registration in _registrations) registration.Dispose();
    }
}
