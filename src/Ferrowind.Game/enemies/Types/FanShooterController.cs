using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Set-up of the shooting types that fire fans: how many bullets, over what angle, around which direction.</summary>
public abstract class FanShooterController<TMachine> : EnemyController<TMachine, EnemyStateType>, IFanShooter
    where TMachine : FanShooterStateMachine, new()
{
    /// <summary>Bullets per shot.</summary>
    public int BulletCount = 1;

    /// <summary>Angle of the fan in degrees; 360 spreads the bullets evenly all around.</summary>
    public float ArcDegree = 360f;

    /// <summary>Fan around the world's backward direction instead of the monster's facing.</summary>
    public bool IsForceForward;

    int IFanShooter.BulletCount { get => BulletCount; set => BulletCount = value; }

    float IFanShooter.ArcDegree { get => ArcDegree; set => ArcDegree = value; }

    bool IFanShooter.IsForceForward => IsForceForward;

    protected override void OnMachineReady(TMachine machine) => machine.Controller = this;

    public override void CheckParameters(SettingsCheck check)
    {
        check.AtLeast(nameof(BulletCount), BulletCount, 0);
        if (!(ArcDegree >= 0f && ArcDegree <= 360f))
            check.Fail(nameof(ArcDegree), $"is {ArcDegree}; a fan spans 0 to 360 degrees");
    }
}
