namespace Ferrowind.Engine.Loop;

/// <summary>
/// A loop module that does work every frame: <see cref="Run"/> is called once per pass of the phase it was declared
/// with (see <see cref="LoopModules.Declare{T}(Func{GameLoop, T}, FramePhase, int)"/>). Modules that only hold state
/// need not implement it.
/// </summary>
public interface ILoopModule
{
    void Run();
}
