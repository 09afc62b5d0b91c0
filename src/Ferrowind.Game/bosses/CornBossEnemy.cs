using Ferrowind.Game.Bosses.Corn;
using Ferrowind.Game.Enemies;

namespace Ferrowind.Game.Bosses;

/// <summary>The corn boss: a monster whose disc throws kernels with its own attack damage, and its three attack records.</summary>
public class CornBossEnemy : Enemy
{
    public CornBossEnemyAttribut _cornBossEnemyAttribut = new();

    public CornBossEnemyAttribut CornAttribute => _cornBossEnemyAttribut;
}
