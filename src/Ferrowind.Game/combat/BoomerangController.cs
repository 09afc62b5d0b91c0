namespace Ferrowind.Game.Combat;

/// <summary>Flies out, spins and returns to its thrower, touching victims again every second.</summary>
public class BoomerangController : BulletController
{
    protected override float RefreshAttackInterval => 1f;
}
