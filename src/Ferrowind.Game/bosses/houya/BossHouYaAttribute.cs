using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Bosses.HouYa;

/// <summary>HouYa's tunables: the shared boss records and those of its three strikes, vanish, dark balls, clones and traps.</summary>
public sealed class BossHouYaAttribute : BossAttribute
{
    public SwordAttackParameter SwordAttackAParam = new();
    public SwordAttackParameter SwordAttackBParam = new();
    public SwordAttackParameter SwordAttackCParam = new();
    public TeleportParameter TeleportParam = new();
    public DarkBallParameter DarkBallParam = new();
    public BodyCloneParameter BodyCloneParam = new();
    public SummonParameter SummonParam = new();
    public EffectParameter EffectParam = new();
    public ExtraAIParameter ExtraAIParam = new();

    public sealed class SwordAttackParameter
    {
        /// <summary>Seconds from the strike's start to its cast effect.</summary>
        public float AttackEffectDelay;
        /// <summary>Seconds from the strike's start to arming the sword.</summary>
        public float AttackLogicDelay;
        /// <summary>Seconds from the strike's start to the effect announcing the next vanish (strikes A and B).</summary>
        public float TeleportStartEffectDelay;
        public string AttackCollisionName = "SwordAttackCollision";
        public int HurtValue = 50;
    }

    public sealed class TeleportParameter
    {
        /// <summary>The attack choice's roll for the sword combo.</summary>
        public float Chance = 0.5f;
        public float Count = 3f;
        /// <summary>Seconds of rest after a combo.</summary>
        public float RestDuration = 3f;
        /// <summary>Seconds of a vanish.</summary>
        public float DisappearDuration = 1.5f;
        /// <summary>Seconds from a vanish's start to the relocation and its warning.</summary>
        public float TeleportEndTipEffectDelay = 0.5f;
    }

    public sealed class DarkBallParameter
    {
        public int GenerateCount = 3;
        /// <summary>Seconds after each ball.</summary>
        public float GenerateInterval = 0.7f;
        public int HurtValue = 30;
        /// <summary>Seconds a ball lives.</summary>
        public float AliveTime = 5f;
        public float SpawnForwardOffset = 2f;
        public float SpawnSideOffset = 3f;
        public ObjectType BulletType = ObjectType.Bullet_Boss_04_HouYa_DarkBall;
    }

    public sealed class BodyCloneParameter
    {
        public int MaxCount = 2;
        /// <summary>Shortest and longest distance of a clone's spawn point from the boss.</summary>
        public Vector2 SpawnRange;
        public float EffectDelay;
        public ObjectType CloneType = ObjectType.Boss_04_HouYa_Clone;
    }

    public sealed class SummonParameter
    {
        /// <summary>Seconds each trap lives.</summary>
        public float TrapAliveTime = 10f;
        public int HurtValue = 40;
        /// <summary>Seconds from the summon's start to raising the traps.</summary>
        public float GenerateTrapDelay = 0.8f;
        public float SummonEffectDelay;
        /// <summary>World position of the arena's centre: the summon's spot and the traps' origin.</summary>
        public Vector3 PlayGroundCenterPos;
        public BossHouYaTrapGroupSettings? TrapSetting;
    }

    public sealed class EffectParameter
    {
        public EffectType SwardAttack_A_Cast = EffectType.Invalid;
        public EffectType SwardAttack_B_Cast = EffectType.Invalid;
        public EffectType SwardAttack_C_Cast = EffectType.Invalid;
        public EffectType TeleportStart = EffectType.Invalid;
        public EffectType TeleportEndTip = EffectType.Invalid;
        public EffectType TeleportEnd = EffectType.Invalid;
        public EffectType CloneBodyCast = EffectType.Invalid;
        public EffectType SummonCast = EffectType.Invalid;
        public EffectType CloneAppear = EffectType.Invalid;
        public EffectType CloneDisappear = EffectType.Invalid;
    }

    public sealed class ExtraAIParameter
    {
        /// <summary>The actor is one of HouYa's clones (its machine and life differ).</summary>
        public bool IsClone;
    }
}

/// <summary>The trap layouts HouYa raises, one drawn per summon.</summary>
public sealed class BossHouYaTrapGroupSettings
{
    public TrapGroupInfo[] TrapGroupArray = [];

    public sealed class TrapGroupInfo
    {
        public TrapInfo[] TrapInfoArray = [];
    }

    public sealed class TrapInfo
    {
        /// <summary>Offset from the arena centre on the world axes.</summary>
        public Vector3 RelativePosition;
        /// <summary>World rotation, degrees about the vertical axis.</summary>
        public float Yaw;
        public ObjectType DamageZoneType = ObjectType.DamageZone_Boss_04_HouYa_Trap_A;

        public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);
    }
}

/// <summary>HouYa's view: its sword hides with it when it vanishes.</summary>
public sealed class BossHouYaView : BossView
{
    public Ferrowind.Engine.Rendering.Renderer? SwordRenderer { get; set; }
}

/// <summary>HouYa, the crow lord, and its clones.</summary>
public sealed class BossHouYa : Boss<BossHouYaAttribute, BossHouYaView>
{
    public override void Init(StateMachine? stateMachine)
    {
        base.Init(stateMachine);
        Attribute.Movement.WalkSpeed = Attribute.Movement.DefaultWalkSpeed;
        Attribute.Movement.ChaseSpeed = Attribute.Movement.DefaultChaseSpeed;
    }

    public override void ActiveActor(bool logic, bool visual)
    {
        base.ActiveActor(logic, visual);
        if (View?.SwordRenderer is { } sword)
            sword.Enabled = visual;
    }
}

public sealed class BossHouYaController : BossController<BossHouYaAttribute, BossHouYaView, BossHouYaStateMachine, BossHouYaStateMachine.StateType>
{
    protected override BossHouYaStateMachine.StateType EntryState =>
        GetComponent<BossHouYaAttribute>()?.ExtraAIParam.IsClone == true ? BossHouYaStateMachine.StateType.CloneBorn : BossHouYaStateMachine.StateType.Born;
}
