/*
 * Drives the waves of a level from one accumulated clock. Each Execute adds the frame's time,
 * compares the clock with the spawn time of the wave at the next-wave index, and on passing it
 * writes the wave spawn event that WaveSpawnSystem reacts to. NextWave moves the index and queues
 * the new wave's objects in _markers, which Execute turns into marker entities as the wave comes
 * near. Apart from the ticks, the removal of the last monster moves the clock forward through
 * TryForwardTimer.
 */
using System.Numerics;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Profile.Settings.Views;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The wave clock: counts scaled time to whole milliseconds once the level's assets are ready, announces each wave
/// in the first tick strictly past its spawn time, shows spawn markers ahead of the next wave, and jumps ahead to
/// the shortest interval before the next wave when the last monster is gone.
/// </summary>
public sealed class WaveTimerSystem : IExecuteSystem, IDisposable
{
    private readonly MapContext _context;
    private readonly ViewObjectsR _viewObjects;
    private readonly CoreContext _coreContext;
    private readonly CoreIdGenerator _coreId;
    private readonly Group<CoreEntity> _markerGroup;
    private readonly Group<CoreEntity> _monsters;
    private readonly List<MarkerSpawnData> _markers = new();
    private readonly List<CoreEntity> _buffer = new();
    private readonly IDisposable _subscription;
    private TimeSpan _timer;

    public WaveTimerSystem(MapContext context, ViewObjectsR viewObjects, CoreContext coreContext, CoreIdGenerator coreId)
    {
        _context = context;
        _viewObjects = viewObjects;
        _coreContext = coreContext;
        _coreId = coreId;
        _markerGroup = coreContext.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.MarkerType));
        _monsters = coreContext.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Monster));
        _subscription = _monsters.OnEntityRemovedObservable()
            .Subscribe(this, static (_, self) =>
            {
                if (self._monsters.count == 0)
                    self.TryForwardTimer();
            });
    }

    /// <summary>The wave time.</summary>
    public TimeSpan Timer => _timer;

    public void Execute()
    {
        if (!_context.isObjectAssetsReadyR)
            return;
        if (_context.hasNextWaveIndexR)
            _timer += WaveTime.FromSeconds(Time.DeltaTime);
        else
        {
            // Without an index yet, the clock starts at zero and NextWave sets the index that the
            // code below reads.
            _timer = TimeSpan.Zero;
            NextWave(0);
        }

        var i = _context.nextWaveIndexR.Value;
        var waves = _context.levelDataR.Value.Waves!;
        if (i >= waves.Length)
            return;
        var next = TimeSpan.FromSeconds(waves[i].SpawnTime);
        // At most one wave is announced per tick. The comparison is strict, so a wave with spawn
        // time 0 is not announced in the tick that starts the clock.
        if (_timer.TotalSeconds > waves[i].SpawnTime)
        {
            _context.ReplaceWaveSpawnEventR(i);
            NextWave(i + 1);
            // Time left now counts to the following wave; after the last one MaxValue stands in,
            // with no queued markers left to use it.
            next = i + 1 < waves.Length ? TimeSpan.FromSeconds(waves[i + 1].SpawnTime) : TimeSpan.MaxValue;
        }

        var remaining = next - _timer;
        for (var m = _markers.Count - 1; m >= 0; m--)
        {
            var marker = _markers[m];
            // With a duration of 2 and a spawn time of 10, the marker waits until the clock is
            // past 8; its removal from the list below then keeps it from being made twice.
            if (remaining.TotalSeconds >= _viewObjects.Markers[marker.Type].DurationTime)
                continue;
            var level = _context.levelDataR.Value;
            var position = level.DesignPositionToWorldPosition(marker.X, marker.Y, 0f);
            position.Z *= _context.mapScaleY.Value;
            var entity = _coreContext.CreateEntity();
            entity.AddPosition(position);
            entity.AddRotation(Quaternion.Identity);
            entity.AddMarkerType(marker.Type);
            entity.AddCoreId(_coreId.Next(CoreType.DynamicGpe));
            _markers.RemoveAt(m);
        }
        foreach (var entity in _markerGroup.GetEntities(_buffer))
            entity.ReplaceMarkerTimer(remaining);
    }

    public void Dispose() => _subscription.Dispose();

    private WaveData? NextWave(int n)
    {
        _context.ReplaceNextWaveIndexR(n);
        // Queued and existing markers belong to the previous index, so both go before the new wave
        // is queued; past the last wave nothing replaces them.
        _markers.Clear();
        foreach (var marker in _markerGroup.GetEntities(_buffer))
            marker.Destroy();
        var waves = _context.levelDataR.Value.Waves!;
        if (n >= waves.Length)
            return null;
        foreach (var item in waves[n].Objects ?? [])
            _markers.Add(new MarkerSpawnData(item.Type, item.X, item.Y));
        return waves[n];
    }

    private void TryForwardTimer()
    {
        if (!_context.hasNextWaveIndexR || !_context.hasLevelDataR || !_context.hasWaveShortestInterval)
            return;
        var waves = _context.levelDataR.Value.Waves!;
        var index = _context.nextWaveIndexR.Value;
        if (index >= waves.Length)
            return;
        // With a spawn time of 30 and a shortest interval of 5 seconds the target is 25: a clock
        // at 12 jumps to 25, one at 27 stays, so this step never turns time back.
        var target = TimeSpan.FromSeconds(waves[index].SpawnTime) - _context.waveShortestInterval.Value;
        if (_timer < target)
            _timer = target;
    }
}

/// <summary>An object of the next wave that has no spawn marker yet.</summary>
public readonly record struct MarkerSpawnData(int Type, int X, int Y);
