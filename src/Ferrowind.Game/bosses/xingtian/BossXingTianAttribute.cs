using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Bosses.XingTian;

/// <summary>XingTian's tunables: the shared boss records and those of its ground punch, roll and bombs.</summary>
public sealed class BossXingTianAttribute : BossAttribute
{
    public ExtraAIParameter ExtraAIParam = new();
    public GroundPunchParameter GroundPunchParam = new();
    public RollingAttackParameter RollingAttackParam = new();
    public BombParameter BombParam = new();
    public float GrownFactor = 1f;

    public sealed class ExtraAIParameter
    {
        /// <summary>Extra chase, roll and animation speed from stage Three on (0.25: 1.25 times).</summary>
        public float StageThreeSpeedUpRatio = 0.25f;
    }

    public sealed class GroundPunchParameter
    {
        /// <summary>Chance of the punch over the roll from stage Two on (stage One always punches while above 0).</summary>
        public float Chance = 0.5f;
        public string AttackCollisionName = "GroundPunchCollision";
        public int HurtValue = 20;
        /// <summary>The punch's cone, degrees.</summary>
        public int AttackAngle = 120;
        /// <summary>Seconds from the punch's start to its hit.</summary>
        public float AttackLogicDelay;
        public float AttackEffectDelay;
        public AirFlowParameter AirFlowParam = new();
    }

    public sealed class AirFlowParameter
    {
        public int HurtValue = 20;
        public ObjectType BulletType = ObjectType.Bullet_Boss_01_XingTian_AirFlow;
    }

    public sealed class BombParameter
    {
        /// <summary>Seconds from the punch's start to the first bomb.</summary>
        public float FirstDelay = 0.8f;
        public int GenerateCount = 3;
        /// <summary>Seconds between bombs.</summary>
        public float GenerateInterval = 0.3f;
        /// <summary>Units between bombs, along the hero's facing.</summary>
        public float GenerateOffset = 1.5f;
        /// <summary>Hurt value of bombs and grenades.</summary>
        public int HurtValue = 15;
        public ObjectType BombType = ObjectType.DamageZone_Boss_01_XingTian_Bomb;
        public int GrenadeCount = 5;
        public float GrenadeGenerateInterval = 0.25f;
        /// <summary>Shortest and longest side distance of a grenade.</summary>
        public Vector2 GenerateRange;
    }

    public sealed class RollingAttackParameter
    {
        public string AttackCollisionName = "RollingAttackCollision";
        /// <summary>Total seconds of rolling and turning.</summary>
        public float Duration = 6f;
        /// <summary>Length of the stun afterwards, in plays of the stun clip.</summary>
        public float StunDuration = 3f;
        public float DefaultMoveSpeed = 25f;
        public float MoveSpeed = 25f;
        /// <summary>Seconds of a turn toward the target between segments.</summary>
        public float BounchDuration = 0.5f;
        public AnimationCurve MoveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        public int HurtValue = 20;
        public float AttackLogicDelay;
        public float AttackEffectDelay;
    }
}

/// <summary>XingTian's view (its two buff shapes are read by nothing yet).</summary>
public sealed class BossXingTianView : BossView
{
    public Ferrowind.Engine.Objects.GameObject? BuffIceRenderer { get; set; }

    public Ferrowind.Engine.Objects.GameObject? BuffFireRenderer { get; set; }
}

/// <summary>XingTian, the headless giant.</summary>
public sealed class BossXingTian : Boss<BossXingTianAttribute, BossXingTianView>
{
    public override void Init(Ferrowind.Game.Framework.StateMachines.StateMachine? stateMachine)
    {
        base.Init(stateMachine);
        var a = Attribute;
        a.Movement.WalkSpeed = a.Movement.DefaultWalkSpeed;
        a.Movement.ChaseSpeed = a.Movement.DefaultChaseSpeed;
        a.RollingAttackParam.MoveSpeed = a.RollingAttackParam.DefaultMoveSpeed;
    }
}

public sealed class BossXingTianController : BossController<BossXingTianAttribute, BossXingTianView, BossXingTianStateMachine, BossXingTianStateMachine.StateType>
{
    protected override BossXingTianStateMachine.StateType EntryState => BossXingTianStateMachine.StateType.Intro;
}
