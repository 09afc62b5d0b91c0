using Ferrowind.Ecs.Groups;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Items;
using Game.Map;
using R3;

namespace Ferrowind.Game.App.Legacy;

/// <summary>
/// The run's time stamps in the older arrangement of the game scene: when the game, the world and the level began
/// (UTC), set from the Map context's world level and cleared at the game's end. Listens for its whole life.
/// </summary>
public sealed class GameSessionData : IMajorItemGroupHistory
{
    private readonly MapContext _map;
    private readonly IDisposable _subscriptions;

    public GameSessionData(MapContext map)
    {
        _map = map;
        var levels = map.GetGroup(MapMatcher.WorldLevel).OnEntityAddedOrUpdatedObservable()
            .Subscribe(this, static (record, self) => self.OnWorldLevel(record));
        var ends = map.GetGroup(MapMatcher.GameEndEvent).OnEntityAddedOrUpdatedObservable()
            .Subscribe(this, static (_, self) => self.GameStartTimestamp = self.WorldStartTimestamp = self.LevelStartTimestamp = null);
        _subscriptions = Disposable.Combine(levels, ends);
    }

    public DateTime? GameStartTimestamp { get; private set; }

    public DateTime? WorldStartTimestamp { get; private set; }

    public DateTime? LevelStartTimestamp { get; private set; }

    public int[] MajorItemGroupHistory { get; set; } = [];

    public int? WorldId => _map.hasWorldLevel ? _map.worldLevel.WorldId : null;

    public int? LevelId => _map.hasWorldLevel ? _map.worldLevel.LevelId : null;

    private void OnWorldLevel(EntityUpdated<MapEntity> record)
    {
        var now = Time.WallClock.UtcNow;
        var level = (WorldLevelComponent)record.NewComponent;
        if (record.OldComponent is not WorldLevelComponent previous)
        {
            GameStartTimestamp = WorldStartTimestamp = LevelStartTimestamp = now;
            return;
        }
        if (level.WorldId != previous.WorldId)
            WorldStartTimestamp = now;
        if (level.LevelId != previous.LevelId)
            LevelStartTimestamp = now;
    }
}
