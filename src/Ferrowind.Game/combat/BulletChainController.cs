namespace Ferrowind.Game.Combat;

/// <summary>Links its owner, its parent actor and the enemies round the owner in a line, healing each in turn.</summary>
public class BulletChainController : BulletController
{
    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.Chain;

    protected override BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<BulletChainStateMachine>();
}
