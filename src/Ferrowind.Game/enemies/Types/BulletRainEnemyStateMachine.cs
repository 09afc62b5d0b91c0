using Ferrowind.Game.Framework.Tools;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// The bullet-rain type's machine: an attack is either two volleys of four bullets (after the damage delay and half
/// a second later) or one volley of six (half a second after the delay); now and then a volley turns the fan into a
/// full circle, which it stays for the rest of the monster's life.
/// </summary>
public class BulletRainEnemyStateMachine : FanShooterStateMachine
{
    public const float SecondVolleyDelay = 0.5f;

    protected void Override_State_Attack_Begin()
    {
        BeginShot();
        if (AimAtTarget() is { } aim)
        {
            var delay = AttackParam.AttackLogicDelay;
            if (RandomTool.NormalRandom(0.5f))
            {
                SetBulletCount(4);
                ScheduleFire(ref _delayOperationHandler, delay, aim);
            }
            else
            {
                SetBulletCount(6);
            }
            // Replaces the attack effect's timer handle: ending the attack no longer cancels that effect.
            ScheduleVolley(ref _secondOperationHandler, delay + SecondVolleyDelay, aim);
        }
        _struggleToAttackPlayerTime = 0f;
    }

    private void SetBulletCount(int count)
    {
        if (Controller is { } controller)
            controller.BulletCount = count;
    }

    protected override void BeforeFan(IFanShooter controller)
    {
        if (RandomTool.NormalRandom(0.5f))
            controller.ArcDegree = 360f;
    }
}
