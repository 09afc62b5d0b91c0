using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// The event system's pass: early in the update phase (after input was sampled, before the components' updates and
/// before the pointer events of 2-D rectangles, so world clicks can ask whether the interface took the pointer).
/// </summary>
internal sealed class InterfaceEventPass(InterfaceRuntime runtime) : ILoopModule
{
    public const int Order = HookOrder.Components - 20;

    public void Run() => runtime.TickEvents();
}

/// <summary>
/// The layout pass: after the late updates and the zero-frame waits, before the window draws, so drawing and
/// end-of-frame code read measured rectangles.
/// </summary>
internal sealed class InterfaceLayoutPass(InterfaceRuntime runtime) : ILoopModule
{
    public const int Order = HookOrder.AfterComponents;

    public void Run() => runtime.RunLayout();
}
