using Ferrowind.Game.Enemies;

namespace Ferrowind.Game.Bosses;

/// <summary>The corn boss: a monster whose disc throws kernels with its own attack damage.</summary>
public class CornBossEnemy : Enemy
{
}
