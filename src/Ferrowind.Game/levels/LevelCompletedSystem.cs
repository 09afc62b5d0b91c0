using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.World;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Sets the level-completed flag the moment no monster is left and no wave is still to come: when a monster
/// leaves the monster group, or when a wave has spawned. Monsters destroyed by a tear-down complete nothing.
/// </summary>
public sealed class LevelCompletedSystem : ITearDownSystem, IDisposable
{
    private readonly MapContext _map;
    private readonly IResourceDestroyerR _destroyer;
    private readonly Group<CoreEntity> _monsters;
    private readonly CompositeDisposable _watch = new();

    public LevelCompletedSystem(Contexts contexts, IResourceDestroyerR destroyer)
    {
        _map = contexts.map;
        _destroyer = destroyer;
        _monsters = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.CoreId));
        _monsters.OnEntityRemovedObservable().Subscribe(this, static (_, self) => self.Check()).AddTo(_watch);
        _map.GetGroup(MapMatcher.WaveReadyEventR).OnEntityAddedObservable().Subscribe(this, static (_, self) => self.Check()).AddTo(_watch);
    }

    public void TearDown() => _watch.Dispose();

    public void Dispose() => _watch.Dispose();

    private void Check()
    {
        if (_monsters.count > 0 || _destroyer.IsTearingDown)
            return;
        var next = _map.hasNextWaveIndexR ? _map.nextWaveIndexR.Value : int.MaxValue;
        if (!_map.hasLevelDataR || next >= _map.levelDataR.Value.Waves!.Length)
            _map.isLevelCompleted = true;
    }
}
