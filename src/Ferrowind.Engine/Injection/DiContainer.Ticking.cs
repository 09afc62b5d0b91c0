using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Injection;

// Ticking: the container's tick handlers in the loop's phases.
public sealed partial class DiContainer
{
    /// <summary>Ticks this container in the loop's update, late-update and fixed phases, after the components, until it is disposed.</summary>
    public void AttachToLoop(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loopHooks.Add(loop.AddHook(FramePhase.Update, Tick, HookOrder.AfterComponents));
        _loopHooks.Add(loop.AddHook(FramePhase.LateUpdate, LateTick, HookOrder.AfterComponents));
        _loopHooks.Add(loop.AddHook(FramePhase.FixedUpdate, FixedTick, HookOrder.AfterComponents));
    }

    /// <summary>Runs every tick handler once, in binding order.</summary>
    public void Tick()
    {
        if (_phase != ContainerPhase.Ready) return;
        _lifecycle.Tick();
        DiContainer[] children = _tickedChildren;
        for (int i = 0; i < children.Length && _phase == ContainerPhase.Ready; i++) children[i].Tick();
    }

    public void LateTick()
    {
        if (_phase != ContainerPhase.Ready) return;
        _lifecycle.LateTick();
        DiContainer[] children = _tickedChildren;
        for (int i = 0; i < children.Length && _phase == ContainerPhase.Ready; i++) children[i].LateTick();
    }

    public void FixedTick()
    {
        if (_phase != ContainerPhase.Ready) return;
        _lifecycle.FixedTick();
        DiContainer[] children = _tickedChildren;
        for (int i = 0; i < children.Length && _phase == ContainerPhase.Ready; i++) children[i].FixedTick();
    }
}
