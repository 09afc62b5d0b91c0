namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a bullet-rain monster.</summary>
[EnemyType("BulletRain")]
public class BulletRainEnemyController : FanShooterController<BulletRainEnemyStateMachine>
{
}
