using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Entities.Payloads;

/// <summary>A boss's intro dialog is due.</summary>
public class StartBossIntroData
{
    public EnemyCategory BossCategory;
}
