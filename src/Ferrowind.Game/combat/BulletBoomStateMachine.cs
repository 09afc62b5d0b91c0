/*
 * Ends a projectile by requesting a damage zone at the position and rotation where it finished.
 * The finish sound and the dying come first and do not depend on IsLocal, while the spawn request
 * is posted only where it holds.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Combat;

/// <summary>A shot that bursts into a damage zone (the controller's <see cref="BulletBoomContoller.DamageZoneType"/>) where it finishes.</summary>
public class BulletBoomStateMachine : BulletStateMachine
{
    protected override void State_Finish_Begin()
    {
        PlayFinishSound();
        _bulletInstance.StartDie();
        if (!IsLocal)
            return;
        // Without a BulletBoomContoller on the projectile, the zone type falls back to the default
        // value.
        var zone = _bulletInstance.GetComponent<BulletBoomContoller>()?.DamageZoneType ?? default;
        var owner = _bulletInstance.OwnerActor;
        var transform = _bulletInstance.Transform;
        // An ownerless shot still posts its zone, with null entities and ActorType.Invalid for
        // parent and owner.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = zone,
            ActorType = ActorType.DamageZone,
            ParentEntity = owner?.Entity,
            ParentActorType = owner?.ActorType ?? ActorType.Invalid,
            OwnerEntity = owner?.Entity,
            OwnerActorType = owner?.ActorType ?? ActorType.Invalid,
            Position = transform.Position,
            Rotation = transform.Rotation,
            AttackBuff = new AttackBuff { IsPurify = true },
        });
    }
}
