namespace Ferrowind.Game.Combat;

/// <summary>Strikes its parent actor like a locked shot and dies where it finishes, without an end effect.</summary>
public class ThunderContoller : BulletController
{
    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.LockTarget;

    protected override BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<ThunderStateMachine>();
}
