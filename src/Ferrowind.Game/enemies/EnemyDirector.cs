using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Enemies;

/// <summary>Registry of the monsters and bosses, with each searching monster's closest living hero.</summary>
[WorldSlot]
public class EnemyDirector : Behaviour
{
    private readonly List<EnemyBase> _enemyList = new();
    private readonly List<EnemyBase> _bossList = new();
    private readonly Dictionary<EnemyBase, ClosestTargetInfo> _targetDistanceCacheMap = new();

    protected override void Awake()
    {
        var hub = WorldManager.Instance;
        hub.Register(this);
        EnemiesHub.AddEnemySteps(hub);
    }

    /// <summary>Adds the enemy and its cache entry; a second registration changes nothing.</summary>
    public void RegisterEnemy(EnemyBase enemy)
    {
        if (_enemyList.Contains(enemy))
            return;
        _enemyList.Add(enemy);
        _targetDistanceCacheMap[enemy] = new ClosestTargetInfo();
    }

    public void UnregisterEnemy(EnemyBase enemy)
    {
        _enemyList.Remove(enemy);
        _targetDistanceCacheMap.Remove(enemy);
    }

    public void RegisterEnemyBoss(EnemyBase enemy)
    {
        if (!_bossList.Contains(enemy))
            _bossList.Add(enemy);
    }

    public void UnregisterEnemyBoss(EnemyBase enemy) => _bossList.Remove(enemy);

    /// <summary>The live list in registration order, dead enemies included; callers must not change it.</summary>
    public List<EnemyBase> GetAllEnemies() => _enemyList;

    /// <summary>A new list of the living members, in list order.</summary>
    public List<EnemyBase> GetAllEnemiesAlive()
    {
        var alive = new List<EnemyBase>(_enemyList.Count);
        foreach (var enemy in _enemyList)
        {
            if (enemy.IsAlive)
                alive.Add(enemy);
        }
        return alive;
    }

    /// <summary>The registered monsters that are bosses.</summary>
    public IReadOnlyList<EnemyBase> BossList => _bossList;

    public bool FindClosestTargetInfoCache(EnemyBase enemy, out ClosestTargetInfo? info) => _targetDistanceCacheMap.TryGetValue(enemy, out info);

    /// <summary>
    /// Recomputes the closest living hero of every living enemy that requests a search; does nothing while there
    /// are no heroes, so the entries keep their last values.
    /// </summary>
    public virtual void FrameUpdate()
    {
        var heroes = WorldManager.Instance.HeroDirector?.GetAllHeros();
        if (heroes is null || heroes.Count == 0)
            return;

        foreach (var enemy in _enemyList)
        {
            var info = _targetDistanceCacheMap[enemy];
            info.TargetActor = null;
            info.DistanceSqr = float.PositiveInfinity;
            if (enemy.IsDestroyed || !enemy.IsAlive || !enemy.RequestSearch)
                continue;
            var position = enemy.Transform.Position;
            foreach (var hero in heroes)
            {
                if (hero.IsDestroyed || !hero.IsAlive)
                    continue;
                // Measured on the ground plane, as every search that reads this cache measures.
                var offset = position - hero.Transform.Position;
                var distance = offset.X * offset.X + offset.Z * offset.Z;
                if (distance < info.DistanceSqr)
                {
                    info.DistanceSqr = distance;
                    info.TargetActor = hero;
                }
            }
        }
    }
}
