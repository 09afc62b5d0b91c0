using Ferrowind.Game.Enemies;

namespace Ferrowind.Game.Bosses.Pig;

/// <summary>The pig boss: a monster with its barrage weights, its two attack entries and what it summons.</summary>
public class PigBossEnemy : Enemy
{
    public PigBossAttribute _pigBossAttribute = new();

    public PigBossAttribute PigAttribute => _pigBossAttribute;
}
