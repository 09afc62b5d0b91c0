using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Entities.Payloads;

/// <summary>A boss was defeated.</summary>
public class DefeatBossData
{
    public EnemyCategory BossCategory;
}
