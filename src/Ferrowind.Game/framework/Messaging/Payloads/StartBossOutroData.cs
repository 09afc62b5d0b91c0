using Ferrowind.Game.Enemies;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A boss's outro dialog is due.</summary>
public class StartBossOutroData
{
    public EnemyCategory BossCategory;
}
