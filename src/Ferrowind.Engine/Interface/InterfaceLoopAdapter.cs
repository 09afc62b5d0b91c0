using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Where the interface plugs into its loop, in one place: the event system routes input early in the update phase
/// (after the input was sampled, before the components' updates), and the layout pass runs after the late updates and
/// the zero-frame waits, before the window draws, so end-of-frame code reads measured rectangles. The interface also
/// becomes gameplay input's hit test.
/// </summary>
internal sealed class InterfaceLoopAdapter
{
    /// <summary>Before the mouse events of 2-D rectangles, so world clicks can ask whether the interface took the pointer.</summary>
    public const int EventOrder = HookOrder.Components - 20;

    public const int LayoutOrder = HookOrder.AfterComponents;

    private readonly GameLoop _loop;
    private readonly InterfaceRuntime _runtime;
    private bool _installed;

    public InterfaceLoopAdapter(GameLoop loop, InterfaceRuntime runtime)
    {
        _loop = loop;
        _runtime = runtime;
    }

    public void EnsureInstalled()
    {
        if (_installed) return;
        _installed = true;
        _loop.AddHook(FramePhase.Update, _runtime.TickEvents, EventOrder);
        _loop.AddHook(FramePhase.PostLateUpdate, _runtime.RunLayout, LayoutOrder);
        if (ReferenceEquals(GameLoop.Current, _loop)) Input.Input.InterfaceHitTest = _runtime;
    }
}
