using Ferrowind.Game.Enemies;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A boss was defeated.</summary>
public class DefeatBossData
{
    public EnemyCategory BossCategory;
}
