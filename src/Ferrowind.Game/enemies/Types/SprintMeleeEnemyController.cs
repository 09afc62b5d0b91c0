using Ferrowind.Engine.Curves;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>The parameters of a dash: its duration, length, backward offset and progress curve.</summary>
public sealed class SprintMoveInfo
{
    public float MoveDuration;
    public float MoveDistance;
    public float BackOffset;
    public AnimationCurve? MoveCurve;
}

/// <summary>Sets up a charging monster.</summary>
[EnemyType("SprintMelee")]
public class SprintMeleeEnemyController : EnemyController<SprintMeleeEnemyStateMachine, SprintMeleeEnemyStateMachine.StateType>
{
    /// <summary>Seconds the dash takes.</summary>
    public float MoveDuration;

    /// <summary>Length of the dash.</summary>
    public float MoveDistance;

    /// <summary>Progress of the dash over its duration.</summary>
    public AnimationCurve? MoveCurve;

    /// <summary>Seconds of chasing before a later charge.</summary>
    public float ChaseTimeBeforeSprint = 1f;

    /// <summary>Seconds from the start of the charge to the dash and the armed attack volume.</summary>
    public float SprintAttackLogicDelay;

    /// <summary>Charges at a random spot near where the monster was set up instead of at its target.</summary>
    public bool IsBlind;

    public override void CheckParameters(SettingsCheck check)
    {
        check.AtLeast(nameof(MoveDuration), MoveDuration, 0f);
        check.AtLeast(nameof(MoveDistance), MoveDistance, 0f);
        check.AtLeast(nameof(ChaseTimeBeforeSprint), ChaseTimeBeforeSprint, 0f);
        check.AtLeast(nameof(SprintAttackLogicDelay), SprintAttackLogicDelay, 0f);
    }
}
