using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Hub;

/// <summary>
/// The loop's hook that runs the hub's world step once per frame, at a fixed place of <see cref="FramePhase.Update"/>:
/// after the pointer and popup passes and before every component's update, so before the game's systems, the
/// crowd, the animators, the tweens and the container's ticks. Its place no longer hangs on when the world object
/// was enabled or on which components were removed before it. It works while its driver, the world object, is
/// active and enabled; the world object starts driving it when it starts.
/// </summary>
public sealed class WorldStep : ILoopModule
{
    /// <summary>After the interface event pass (−20), the popups (−15) and the pointer events (−10); before the components (0).</summary>
    public const int Order = HookOrder.Components - 5;

    private WorldManager? _hub;
    private Behaviour? _driver;

    /// <summary>The step of the current loop, joined to its phase on first use.</summary>
    internal static WorldStep OfCurrentLoop() =>
        GameLoop.RequireCurrent().Modules.GetOrAdd(static _ => new WorldStep(), FramePhase.Update, Order);

    /// <summary>The step runs for <paramref name="hub"/> while <paramref name="driver"/> is active and enabled.</summary>
    internal void Drive(WorldManager hub, Behaviour driver)
    {
        _hub = hub;
        _driver = driver;
    }

    public void Run()
    {
        if (_driver is { IsActiveAndEnabled: true })
            _hub!.Update();
    }
}
