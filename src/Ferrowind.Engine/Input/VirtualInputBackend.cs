using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Input;

/// <summary>
/// A windowless host backend that feeds a <see cref="VirtualInputDevice"/> into the input phase,
/// so headless tests press keys and move the mouse exactly as a player would.
/// </summary>
public sealed class VirtualInputBackend : IHostBackend
{
    public VirtualInputBackend(VirtualInputDevice? device = null) => Device = device ?? new VirtualInputDevice();

    public VirtualInputDevice Device { get; }

    public bool ShouldClose => false;

    public bool PacesFrames => false;

    public bool DrawsFrames => false;

    public void Start(GameLoop loop) => Input.State = new InputState();

    public void SampleInput() => Input.State.Sample(Device);

    public void Render()
    {
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
    }

    public void Dispose()
    {
    }
}
