using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Entities.Payloads;

/// <summary>A boss's outro dialog is due.</summary>
public class StartBossOutroData
{
    public EnemyCategory BossCategory;
}
