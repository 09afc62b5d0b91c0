using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Bosses.HouWang;

/// <summary>HouWang's tunables: the shared boss records and those of its punch, thunder, jumps and cross attack.</summary>
public sealed class BossHouWangAttribute : BossAttribute
{
    public ExtraAIParameter ExtraAIParam = new();
    public GroundPunchParameter GroundPunchAttackParam = new();
    public EvadeParameter EvadeParam = new();
    public JumpToCenterParameter JumpToCenterParam = new();
    public CrossAttackParameter CrossAttackParam = new();
    public EffectParameter EffectParam = new();
    public CurrentCircleParameter CurrentCircleParam = new();

    public sealed class ExtraAIParameter
    {
    }

    public sealed class GroundPunchParameter
    {
        /// <summary>Chance of the punch over the cross attack from stage Two on.</summary>
        public float Chance = 0.5f;
        public float AttackEffectDelay;
        /// <summary>Seconds from the punch's start to arming it and starting the thunder; inside the "AttackA" clip.</summary>
        public float AttackLogicDelay;
        public string AttackCollisionName = "GroundPunchCollision";
        public int HurtValue = 50;
        public ThunderParameter ThunderParam = new();
    }

    public sealed class ThunderParameter
    {
        public int AttackCount = 5;
        /// <summary>Seconds before each zone.</summary>
        public float AttackInterval = 0.7f;
        public int HurtValue = 30;
        public ObjectType DamageZoneType = ObjectType.DamageZone_Boss_02_HouWang_Thunder;
    }

    public sealed class EvadeParameter
    {
        /// <summary>Shortest and longest distance of a landing point from the hero.</summary>
        public Vector2 EvadeRange = new(4f, 7f);
        /// <summary>Seconds of one jump.</summary>
        public float EvadeDuration = 0.63f;
        public float EvadeRestDuration = 3f;
        public AnimationCurve MoveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        public AnimationCurve UpOffsetCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 0f));
        public float EffectDelay = 0.6f;
    }

    public sealed class JumpToCenterParameter
    {
        /// <summary>World position of the arena's centre.</summary>
        public Vector3 PlayGroundCenterPos;
        public float Duration = 1f;
        public AnimationCurve MoveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        public AnimationCurve UpOffsetCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 4f), new Keyframe(1f, 0f));
    }

    public sealed class CrossAttackParameter
    {
        public float WarningDuration = 2f;
        /// <summary>Seconds of the spin and of the cross's life.</summary>
        public float Duration = 6f;
        public int HurtValue = 40;
        public float AttackLogicDelay;
        public float AttackEffectDelay;
        public ObjectType DamageZoneType = ObjectType.DamageZone_Boss_02_HouWang_Cross;
        /// <summary>Degrees per second of the spin.</summary>
        public float SpinSpeed = 40f;
    }

    public sealed class EffectParameter
    {
        public EffectType PreGroundPunchEffect = EffectType.Invalid;
        public EffectType GroundPunchEffect = EffectType.Boss_HouWang_GroundPunch;
        public EffectType LandingEffect = EffectType.Invalid;
        public EffectType CrossAttackWarningEffect = EffectType.Invalid;
    }

    public sealed class CurrentCircleParameter
    {
        public int HurtValue = 100;
        public float AliveTime = 3f;
    }
}

/// <summary>HouWang's view (its buff shapes are read by nothing yet).</summary>
public sealed class BossHouWangView : BossView
{
}

/// <summary>HouWang, the monkey king.</summary>
public sealed class BossHouWang : Boss<BossHouWangAttribute, BossHouWangView>
{
    public override void Init(StateMachine? stateMachine)
    {
        base.Init(stateMachine);
        Attribute.Movement.WalkSpeed = Attribute.Movement.DefaultWalkSpeed;
        Attribute.Movement.ChaseSpeed = Attribute.Movement.DefaultChaseSpeed;
    }
}

public sealed class BossHouWangController : BossController<BossHouWangAttribute, BossHouWangView, BossHouWangStateMachine, BossHouWangStateMachine.StateType>
{
    protected override BossHouWangStateMachine.StateType EntryState => BossHouWangStateMachine.StateType.Intro;
}
