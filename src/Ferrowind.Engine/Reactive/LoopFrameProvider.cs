using Ferrowind.Engine.Loop;
using R3;

namespace Ferrowind.Engine.Reactive;

/// <summary>An R3 frame provider that runs its work items in one phase of a game loop.</summary>
public sealed class LoopFrameProvider : FrameProvider
{
    private readonly GameLoop _loop;

    public LoopFrameProvider(GameLoop loop, FramePhase phase)
    {
        _loop = loop;
        Phase = phase;
    }

    public FramePhase Phase { get; }

    public override long GetFrameCount() => _loop.Clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _loop.GetRunner(Phase).Register(callback);
}
