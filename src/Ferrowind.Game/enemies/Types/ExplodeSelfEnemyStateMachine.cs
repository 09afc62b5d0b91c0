/*
 * Replaces the strike of the attack state with a blast: entering the state posts a spawn request
 * for a damage zone at the monster's own position, then kills the monster in the same call. The
 * zone's kind and scale come from the set-up component, its hurt value from the monster's attack
 * parameters.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// Runs at its hero and, where another monster would strike, leaves a damage zone where it stands and dies at once;
/// it then dies like any monster, drops included.
/// </summary>
public class ExplodeSelfEnemyStateMachine : EnemyStateMachine<ExplodeSelfEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        GuardIdle = 15, GuardChase = 16, GuardCombatIdle = 17,
    }

    protected void Override_State_Attack_Begin()
    {
        if (_enemyInstance.GetComponent<ExplodeSelfEnemyController>() is { } controller)
        {
            var transform = _enemyInstance.Transform;
            // The monster is both owner and parent of the zone, and HurtDelay is zero, so the
            // request adds no wait of its own.
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = controller._damageZoneObjType,
                ActorType = ActorType.DamageZone,
                ParentEntity = _enemyInstance.Entity,
                ParentActorType = _enemyInstance.ActorType,
                OwnerEntity = _enemyInstance.Entity,
                OwnerActorType = _enemyInstance.ActorType,
                Position = transform.Position,
                Rotation = transform.Rotation,
                HurtDelay = 0f,
                HurtValue = AttackParam.HurtValue,
                AttackScale = controller._explodeHurtRange,
            });
        }
        // Stands outside the check above, so a monster without the set-up component still dies,
        // only without leaving a zone.
        _enemyInstance.InstantDeath();
    }
}
