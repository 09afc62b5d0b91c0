using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a monster that blows itself up beside its hero.</summary>
[EnemyType("ExplodeSelf")]
public class ExplodeSelfEnemyController : EnemyController<ExplodeSelfEnemyStateMachine, ExplodeSelfEnemyStateMachine.StateType>
{
    /// <summary>Kept with the template; the blast hurts for the monster's own attack value.</summary>
    public int _explodeHurtValue = 40;

    /// <summary>Radius of the blast (the zone's scale).</summary>
    public float _explodeHurtRange = 3f;

    /// <summary>The zone the blast leaves.</summary>
    public ObjectType _damageZoneObjType = ObjectType.DamageZone_Monster_XiaoRuan;

    public override void CheckParameters(SettingsCheck check)
    {
        check.Positive(nameof(_explodeHurtRange), _explodeHurtRange);
        if (!_damageZoneObjType.ToString().StartsWith("DamageZone_", StringComparison.Ordinal))
            check.Fail(nameof(_damageZoneObjType), $"must be a damage zone kind (is {_damageZoneObjType})");
    }
}
