using Ferrowind.Engine.Curves;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a shooter that, after chasing a while, flashes to a spot beside its target.</summary>
[EnemyType("TeleportRanged", States = ["Teleport"])]
public class TeleportRangedEnemyController : EnemyController<TeleportRangedEnemyStateMachine, TeleportRangedEnemyStateMachine.StateType>
{
    /// <summary>Seconds the dash takes.</summary>
    public float MoveDuration = 0.3f;

    /// <summary>Length of the dash.</summary>
    public float MoveDistance = 6f;

    /// <summary>Progress of the dash over its duration.</summary>
    public AnimationCurve? MoveCurve;

    /// <summary>Seconds of chasing after which the monster teleports.</summary>
    public float ChaseTimeBeforeTeleport = 2f;

    /// <summary>Seconds between the start of the flash and the dash.</summary>
    public float TeleportDelay = 0.3f;

    public override void CheckParameters(SettingsCheck check)
    {
        check.Positive(nameof(MoveDuration), MoveDuration);
        check.AtLeast(nameof(MoveDistance), MoveDistance, 0f);
        check.AtLeast(nameof(ChaseTimeBeforeTeleport), ChaseTimeBeforeTeleport, 0f);
        check.AtLeast(nameof(TeleportDelay), TeleportDelay, 0f);
    }
}
