namespace Ferrowind.Game.Combat;

/// <summary>Flies straight and throws eight kernels round itself where it finishes.</summary>
public class BulletCornDiscController : BulletController
{
    public int _reserveHurtValue;

    /// <summary>The kernels' damage when the owner is not the corn boss.</summary>
    public int ReserveHurtValue => _reserveHurtValue;

    protected override BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<BulletCornDiscStateMachine>();
}
