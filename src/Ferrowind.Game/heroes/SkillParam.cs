using Ferrowind.Engine.Curves;

namespace Ferrowind.Game.Heroes;

/// <summary>The tuning of one skill: its damage, timings from the state's begin, movement and interruption.</summary>
public sealed class SkillParam
{
    /// <summary>Damage of one hit; the level table overwrites it.</summary>
    public int HurtValue = 20;

    /// <summary>Delay between contact and the hit's release.</summary>
    public float HurtDelay;

    /// <summary>Cone of the hit around the attack direction, degrees; 180 is no cone.</summary>
    public int AttackAngle = 180;

    /// <summary>Cooldown, seconds, before the skill's duration factor.</summary>
    public float CooldownInterval = 1f;

    /// <summary>Share of the animation, counted back from its end, in which hurt, a launch or movement cut the skill short.</summary>
    public float PostInterruptPercentage;

    /// <summary>Read from skill B's record only: the share used while a skill B launch is pending.</summary>
    public float PostInterruptOthersPercentage;

    public float TurnSpeed;

    public float MoveDuration;

    public float MoveDistance;

    /// <summary>Progress curve of the linear movement; none moves evenly.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public AnimationCurve? MoveCurve;

    /// <summary>From the begin to arming the attack.</summary>
    public float AttackLogicDelay;

    /// <summary>From the begin to the visual effect and sound.</summary>
    public float AttackEffectDelay;

    /// <summary>From the begin to disarming the attack collider.</summary>
    public float PostAttackDelay;

    public bool IsBeatBack;

    public float BeatBackFactor = 1f;

    public float AttackFreezeAnimTimeFactor = 1f;

    /// <summary>Anger gained per successful hit.</summary>
    public int AngerFactor = 1;
}
