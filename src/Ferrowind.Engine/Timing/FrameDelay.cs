using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Engine.Timing;

/// <summary>A callback waiting a number of frames for a phase; dispose it to cancel.</summary>
public sealed class FrameDelay : IDisposable, IFrameRunnerWorkItem
{
    private readonly EngineObject? _owner;
    private readonly int _ownerLife;
    private readonly long _targetFrame;
    private Action? _action;

    private FrameDelay(long targetFrame, Action action, EngineObject? owner)
    {
        _targetFrame = targetFrame;
        _action = action;
        _owner = owner;
        _ownerLife = owner?.Life ?? 0;
    }

    public bool IsActive => _action is not null;

    internal static FrameDelay Start(GameLoop loop, FramePhase phase, int frames, Action action, EngineObject? owner)
    {
        ArgumentNullException.ThrowIfNull(action);
        long target = TargetFrame(loop, phase, frames);
        var delay = new FrameDelay(target, action, owner);
        loop.GetRunner(phase).Register(delay);
        return delay;
    }

    /// <summary>The frame whose pass of <paramref name="phase"/> is <paramref name="frames"/> frames from now.</summary>
    internal static long TargetFrame(GameLoop loop, FramePhase phase, int frames)
    {
        long frame = loop.Clock.FrameCount;
        // A phase that already ran (or is running) this frame comes round again next frame.
        bool passed = loop.CurrentPhase is not FramePhase current || current >= phase;
        return frame + frames + (passed && frames == 0 ? 1 : 0);
    }

    public void Dispose() => _action = null;

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (_action is null) return false;
        if (_owner is not null && _owner.EndedSince(_ownerLife))
        {
            _action = null;
            return false;
        }
        if (frameCount < _targetFrame) return true;
        Action action = _action;
        _action = null;
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, _owner);
        }
        return false;
    }
}
