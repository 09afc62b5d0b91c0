using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Legacy;

// A hit-point system of the older arrangement. It reacts to hit-point event components that nothing adds any more,
// so it stays dormant even where installed.

/// <summary>Removes the hit-point event components at every cleanup step.</summary>
public sealed class RemoveHpChangedEventsSystem : ICleanupSystem
{
    private readonly Group<CoreEntity> _local;
    private readonly Group<CoreEntity> _remote;
    private readonly Group<CoreEntity> _network;
    private readonly Group<CoreEntity> _sources;
    private readonly List<CoreEntity> _buffer = new();

    public RemoveHpChangedEventsSystem(CoreContext core)
    {
        _local = core.GetGroup(CoreMatcher.HpChangedEventsFromLocal);
        _remote = core.GetGroup(CoreMatcher.HpChangedEventsFromRemote);
        _network = core.GetGroup(CoreMatcher.HpChangedEventsFromNetwork);
        _sources = core.GetGroup(CoreMatcher.HpChangedSource);
    }

    public void Cleanup()
    {
        foreach (var entity in _local.GetEntities(_buffer)) entity.RemoveHpChangedEventsFromLocal();
        foreach (var entity in _remote.GetEntities(_buffer)) entity.RemoveHpChangedEventsFromRemote();
        foreach (var entity in _network.GetEntities(_buffer)) entity.RemoveHpChangedEventsFromNetwork();
        foreach (var entity in _sources.GetEntities(_buffer)) entity.RemoveHpChangedSource();
    }

    public sealed class Factory : Factory<CoreContext, RemoveHpChangedEventsSystem>
    {
    }
}
