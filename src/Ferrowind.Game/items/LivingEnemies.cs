using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Items;

/// <summary>
/// Whether any enemy lives, worked out at most once a frame for every orb that asks (a heap of hovering orbs would
/// otherwise each walk the enemy list every frame). A module of the running loop.
/// </summary>
public sealed class LivingEnemies
{
    private long _frame = -1;
    private bool _any;

    public static LivingEnemies Current => GameLoop.RequireCurrent().Modules.GetOrAdd(static _ => new LivingEnemies());

    public bool Any()
    {
        var frame = Time.FrameCount;
        if (frame == _frame)
            return _any;
        _frame = frame;
        _any = false;
        if (WorldManager.Instance.EnemyDirector is { } director)
        {
            foreach (var enemy in director.GetAllEnemies())
            {
                if (enemy.IsAlive)
                {
                    _any = true;
                    break;
                }
            }
        }
        return _any;
    }
}
