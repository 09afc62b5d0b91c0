using Ferrowind.Game.Enemies;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A boss's intro dialog is due.</summary>
public class StartBossIntroData
{
    public EnemyCategory BossCategory;
}
