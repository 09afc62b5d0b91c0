using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Game.Entities.Views;

/// <summary>
/// Poses the pickup motions that rest (<see cref="PickupMotion.Rest"/>) from the clock just before the frame is
/// drawn, so a settled heap still bobs and spins on the screen without an update of its own. A windowless loop draws
/// nothing, so there it poses nothing. A module of the running loop.
/// </summary>
public sealed class PickupPoses : IDisposable
{
    private readonly List<PickupMotion> _resting = new();
    private readonly IDisposable? _beforeDraw;

    private PickupPoses(GameLoop loop)
    {
        if (Application.DrawsFrames)
            _beforeDraw = loop.AddHook(FramePhase.Render, PoseAll, HookOrder.Components - 1);
    }

    public static PickupPoses Current => GameLoop.RequireCurrent().Modules.GetOrAdd(static loop => new PickupPoses(loop));

    public int Count => _resting.Count;

    internal void Add(PickupMotion motion)
    {
        motion.PoseIndex = _resting.Count;
        _resting.Add(motion);
    }

    internal void Remove(PickupMotion motion)
    {
        var index = motion.PoseIndex;
        motion.PoseIndex = -1;
        if (index < 0 || index >= _resting.Count || !ReferenceEquals(_resting[index], motion))
            return;
        var last = _resting.Count - 1;
        if (index != last)
        {
            _resting[index] = _resting[last];
            _resting[index].PoseIndex = index;
        }
        _resting.RemoveAt(last);
    }

    /// <summary>Sets every resting motion's pose for the clock's reading now.</summary>
    public void PoseAll()
    {
        for (var i = 0; i < _resting.Count; i++)
            _resting[i].PoseFromClock();
    }

    public void Dispose() => _beforeDraw?.Dispose();
}
