using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies;

/// <summary>Registry of the monsters and bosses, with each one's closest living hero.</summary>
public class EnemyDirector : Behaviour
{
    private readonly List<EnemyBase> _enemies = new();
    private readonly Dictionary<EnemyBase, ClosestTargetInfo> _closest = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    public void Register(EnemyBase enemy)
    {
        if (_enemies.Contains(enemy))
            return;
        _enemies.Add(enemy);
        _closest[enemy] = new ClosestTargetInfo();
    }

    public void UnRegister(EnemyBase enemy)
    {
        _enemies.Remove(enemy);
        _closest.Remove(enemy);
    }

    /// <summary>The live list in registration order, dead enemies included.</summary>
    public List<EnemyBase> GetAllEnemies() => _enemies;

    public bool FindClosestTargetInfoCache(EnemyBase enemy, out ClosestTargetInfo? info) => _closest.TryGetValue(enemy, out info);

    /// <summary>Recomputes every enemy's nearest living hero; does nothing while there are no heroes.</summary>
    public virtual void FrameUpdate()
    {
        var heroes = WorldManager.Instance.HeroDirector?.GetAllHeros();
        if (heroes is null || heroes.Count == 0)
            return;

        foreach (var enemy in _enemies)
        {
            var info = _closest[enemy];
            info.TargetActor = null;
            info.DistanceSqr = float.PositiveInfinity;
            if (enemy.IsDestroyed)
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
