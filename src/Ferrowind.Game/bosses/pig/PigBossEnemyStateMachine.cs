using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Bosses.Pig;

/// <summary>
/// The pig boss's machine: the monster's states and two attacks drawn by weight, a barrage of fleas in one of four
/// patterns (<c>PigBossEnemyStateMachine.Barrages.cs</c>) and a horn that summons one monster two units away a second
/// later. The summoned kind is loaded as the machine starts.
/// </summary>
public partial class PigBossEnemyStateMachine : EnemyStateMachine<PigBossEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        GuardIdle = 15, GuardChase = 16, GuardCombatIdle = 17, BulletBarrage = 18, Summon = 19,
    }

    public const float SummonDelay = 1f;
    public const float SummonRange = 2f;

    public State BulletBarrage = new();
    public State Summon = new();

    private PigBossAttribute _attribute = new();
    private bool _isAllBulletsShot;
    private uint _hornEffectId;
    private uint _summonMarkerId;
    private Vector3 _summonPoint;
    private StateTimer? _summonHandler;
    private float[] _attackWeights = [];
    private float[] _barrageWeights = [];

    /// <summary>The draws of the attacks, the patterns and the summon's direction: seeded from the run's generator at the first draw, unless a test sets its own.</summary>
    public IRandom Random { get => _random ??= MonsterBossDraw.NewRandom(); set => _random = value; }

    private IRandom? _random;

    /// <summary>The attacks' and the patterns' weights as drawn, taken from the records at start.</summary>
    public float[] AttackWeights { get => _attackWeights; set => _attackWeights = value; }

    public float[] BarrageWeights { get => _barrageWeights; set => _barrageWeights = value; }

    /// <summary>Whether the running barrage has fired its last flea.</summary>
    public bool IsAllBulletsShot => _isAllBulletsShot;

    /// <summary>Where the last summon was (or is about to be) made.</summary>
    public Vector3 SummonPoint => _summonPoint;

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        base.Init(enemyInstance, entryState);
        _attribute = ((PigBossEnemy)enemyInstance).PigAttribute;
        _attackWeights = _attribute.GetAllAWsWeights().ToArray();
        _barrageWeights = _attribute.GetAllBBWsWeights().ToArray();
        InitBarrages();
        MessageCenter.Instance.PostMessage(LogicMessageType.PreloadMonsterR, new PreloadMonsterDataR { MonsterId = (int)_attribute.SpawnPigId });
    }

    public override void UpdateState(float deltaTime)
    {
        TickBarrages();
        base.UpdateState(deltaTime);
    }

    /// <summary>The barrage or the summon by weight (the barrage when no weight is set); the attack interval runs from now.</summary>
    protected override void StartAttack(bool forceSwitch)
    {
        _lastAttackTime = Time.RealtimeSinceStartup;
        var index = DrawAttack();
        if (index == (int)PigBossAttackType.Summon)
            SwitchState(Summon, forceSwitch);
        else if (index == (int)PigBossAttackType.BulletBarrage)
            SwitchState(BulletBarrage, forceSwitch);
    }

    /// <summary>The position drawn among the attack entries (0 when no weight is set).</summary>
    public int DrawAttack() => MonsterBossDraw.ByWeight(Random, _attackWeights, _attackWeights.Length, uniformWithoutWeights: false);

    private bool IsAlive => _enemyInstance is { IsDestroyed: false, ActorStatus: ActorStatus.Alive };

    // ---- the barrage --------------------------------------------------------------------------------------------

    protected void State_BulletBarrage_Begin()
    {
        var pattern = (PigBossBulletBarrageType)MonsterBossDraw.ByWeight(Random, _barrageWeights, _barrageWeights.Length, uniformWithoutWeights: false);
        ChooseBulletArray(pattern);
        PlayAnimation(_attribute.GetInfo(PigBossAttackType.BulletBarrage).AnimationName);
        TurnToLivingTarget();
    }

    protected void State_BulletBarrage_Update()
    {
        if (!_isAllBulletsShot)
        {
            CheckHurt(false, !IsInStoicStatus() && !CanLaunchAttack());
            return;
        }
        State_Attack_Update();
    }

    protected void State_BulletBarrage_End()
    {
        FinishAnimation();
        EndMove();
    }

    // ---- the summon ---------------------------------------------------------------------------------------------

    protected void State_Summon_Begin()
    {
        _hornEffectId = EffectPlayer.Instance?.StartEffect(EffectType.Boss_Pig_Horn, _enemyInstance.Transform) ?? 0u;
        SpawnPig(SummonDelay, SummonRange);
        PlayAnimation(_attribute.GetInfo(PigBossAttackType.Summon).AnimationName);
        TurnToLivingTarget();
    }

    protected void State_Summon_Update() => State_Attack_Update();

    protected void State_Summon_End()
    {
        CancelTimers();
        if (_hornEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_hornEffectId);
        _hornEffectId = 0;
        EndMove();
        FinishAnimation();
        _enemyInstance.CollisionController?.EnableCollision(CollisionLayer.EnemyAttack, false);
    }

    /// <summary>Marks a point <paramref name="range"/> away in a random direction and summons there after <paramref name="delay"/>.</summary>
    public void SpawnPig(float delay, float range)
    {
        if (!IsAlive)
            return;
        var yaw = Random.Random(0f, 360f) * MathF.PI / 180f;
        _summonPoint = _enemyInstance.Transform.Position + Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)) * range;
        _summonMarkerId = EffectPlayer.Instance?.StartEffect(EffectType.Boss_Pig_Summon, _summonPoint, Quaternion.Identity) ?? 0u;
        _summonHandler ??= new StateTimer(SummonNow, TimeKind.Scaled, _enemyInstance);
        _summonHandler.Arm(delay);
    }

    private void SummonNow()
    {
        if (!IsAlive)
            return;
        if (_summonMarkerId != 0)
            EffectPlayer.Instance?.StopEffect(_summonMarkerId);
        _summonMarkerId = 0;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnMonsterR, new SpawnMonsterDataR
        {
            MonsterId = (int)_attribute.SpawnPigId,
            Level = Attribute.Level.CurrentLevel,
            Position = _summonPoint,
            Rotarion = Quaternion.Identity,
        });
    }

    private void TurnToLivingTarget()
    {
        if (LivingTarget is { } target)
            TurnTowards(target.Transform.Position);
    }
}
