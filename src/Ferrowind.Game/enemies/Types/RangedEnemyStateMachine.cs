using System.Numerics;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>The ranged type's machine: one fan of bullets after the attack's damage delay.</summary>
public class RangedEnemyStateMachine : FanShooterStateMachine
{
    protected void Override_State_Attack_Begin()
    {
        BeginShot();
        if (AimAtTarget() is { } aim)
            ScheduleFire(ref _delayOperationHandler, AttackParam.AttackLogicDelay, aim);
        _struggleToAttackPlayerTime = 0f;
    }

    // The ranged type's bullets name the monster as their parent.
    protected override void Shoot(Vector3 position, Quaternion rotation) =>
        EnemyShot.Spawn(_enemyInstance, AttackParam.BulletType, position, rotation, _enemyInstance.Entity, ActorType.Monster, AttackParam.HurtValue, AttackParam.HurtDelay);
}
