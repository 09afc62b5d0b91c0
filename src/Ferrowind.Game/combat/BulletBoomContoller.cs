using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>Homes on its parent actor and bursts into <see cref="DamageZoneType"/> where it finishes.</summary>
public class BulletBoomContoller : BulletController
{
    public ObjectType DamageZoneType;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.LockTarget;

    protected override BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<BulletBoomStateMachine>();
}
