/*
 * Subscribes to the trigger of each range already in the group and of each one added afterwards,
 * so that an entity entering gets isTriggerEnter set, the mark MapTriggerSystem's enter stage
 * collects. TearDown ends these subscriptions together.
 */
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>From its construction on, marks each Map entity that enters a range's scene trigger as entered.</summary>
public sealed class MapTriggerDetectionSystem : ITearDownSystem
{
    private readonly CompositeDisposable _subscriptions = new();

    public MapTriggerDetectionSystem(MapContext map)
    {
        var ranges = map.GetGroup(MapMatcher.MapTriggerObject);
        foreach (var range in ranges.GetEntities())
            Watch(range);
        ranges.OnEntityAddedObservable().Subscribe(this, static (added, self) => self.Watch(added.Entity)).AddTo(_subscriptions);
    }

    private void Watch(MapEntity range)
    {
        // A range whose Value is null when it is looked at gets no subscription.
        if (range.mapTriggerObject.Value is not { } trigger) return;
        trigger.OnTriggerEnter.Subscribe(static entered => entered.isTriggerEnter = true).AddTo(_subscriptions);
    }

    public void TearDown() => _subscriptions.Dispose();
}
