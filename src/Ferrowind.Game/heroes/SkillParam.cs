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

/// <summary>Constants of particular skills of one hero.</summary>
public sealed class SkillExtraParam
{
    public float Defence_Buff_ReduceDamageRatio = 0.5f;
    public float Defence_Buff_Duration = 5f;
    public float Attack_Valid_Duration = 0.5f;
    public int SnakeAttack_MaxTargetCount = 2;
    public float SnakeAttack_SearchRange = 10f;
    public float SnakeAttack_AttackScale = 5f;
    public float SnakeAttack_HurtFactor = 10f;
    public float SlowDown_Buff_Duration = 1f;
    public float SlowDown_Buff_SlowDownRatio = 0.5f;
    public float ThunderAttack_Gen_Count = 4f;
    public float ThunderAttack_Gen_Interval = 1f;
    public float ThunderAttack_SearchRange = 4f;
    public float Skill_B_Land_Time = 1.25f;
}

/// <summary>The hero's movement tunables.</summary>
public sealed class MovementData
{
    public float PCRunTurnSpeed;

    public float MobileRunTurnSpeed;

    public float RunSpeed = 2f;

    /// <summary>A destination nearer than this turns the hero on the spot instead of running.</summary>
    public float StoppingDistance = 0.5f;

    /// <summary>Joystick step length.</summary>
    public float DirMoveDistance = 0.8f;

    /// <summary>Run-speed bonus ratio; the final speed is RunSpeed × (1 + this).</summary>
    [Newtonsoft.Json.JsonIgnore]
    public float AdditionRunSpeedRatio;

    /// <summary>Turn speed of the run and spot-turn states.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public float RunTurnSpeed => MobileRunTurnSpeed;
}
