/*
 * Draws and runs the corn boss's three attacks. StartAttack picks one by weight and switches to
 * its state, whose Begin loads the attack's record, plays its animation, turns the boss to its
 * target and arms what will fire the shots. Kernels and popcorn run on step sequences that
 * UpdateState ticks, while the disc waits on a timer of its own. Each attack's End stops what its
 * Begin armed, so nothing left over fires in the next state. Init has to come first, since it
 * fetches the records and weights that the rest reads.
 */
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Bosses.Corn;

/// <summary>
/// The corn boss's machine: the monster's states, a chase that never walks by itself, and three attacks drawn by
/// weight: volleys of kernels fanned over a sector, one disc straight ahead that bursts into kernels, and popcorn
/// thrown in random directions under a burst. Each attack's animation bounds it: what it has not fired when its state
/// ends is dropped.
/// </summary>
public class CornBossEnemyStateMachine : EnemyStateMachine<CornBossEnemyStateMachine.StateType>
{
    public enum StateType
    {
        /// <summary>
        /// Values 18 to 20 are this boss's own attacks. Each attack uses one name for its enum
        /// member, its State field and its Begin, Update and End methods, so rename them together.
        /// </summary>
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        GuardIdle = 15, GuardChase = 16, GuardCombatIdle = 17, CornKernel = 18, CornDisc = 19, PopCorn = 20,
    }

    public State CornKernel = new();
    public State CornDisc = new();
    public State PopCorn = new();

    private CornBossEnemyAttribut _attribute = new();
    private StepSequence? _cornKernelAttackHandler;
    private StepSequence? _popcornAttackHandler;
    private StateTimer? _cornDiscAttackHandler;
    private uint _boomEffectId;
    private CornBossAttackParam _kernels = new();
    private CornBossAttackParam _popcorn = new();
    /// <summary>
    /// Buffer for the current volley's rotations, refilled at each volley's first kernel and
    /// indexed by the kernel's place in the volley.
    /// </summary>
    private readonly List<Quaternion> _fan = new();
    private float[] _weights = [];

    /// <summary>The attacks' weights as drawn, taken from the records at start.</summary>
    public float[] Weights { get => _weights; set => _weights = value; }

    /// <summary>The draws of the attack and the popcorns' directions: seeded from the run's generator at the first draw, unless a test sets its own.</summary>
    public IRandom Random { get => _random ??= MonsterBossDraw.NewRandom(); set => _random = value; }

    private IRandom? _random;

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        base.Init(enemyInstance, entryState);
        // The cast throws for an enemy that is not a CornBossEnemy. The weights below are a copy,
        // so later changes to a record's weight do not reach the draw, while its other fields are
        // read from the record itself.
        _attribute = ((CornBossEnemy)enemyInstance).CornAttribute;
        _weights = _attribute.GetAttckWeiths();
    }

    public override void UpdateState(float deltaTime)
    {
        // Ticked before the base update, so a shot that is due goes out before that update can
        // switch the state and stop the sequence. Both are null until their attack has first
        // begun.
        _cornKernelAttackHandler?.Tick();
        _popcornAttackHandler?.Tick();
        base.UpdateState(deltaTime);
    }

    /// <summary>Draws the attack by weight (each a third when no weight is set) and switches to it.</summary>
    protected override void StartAttack(bool forceSwitch)
    {
        _lastAttackTime = Time.RealtimeSinceStartup;
        // The default arm takes the kernel draw and also any value that names no attack.
        var state = GetRandomAttackType() switch
        {
            CornBossAttackType.PopCorn => PopCorn,
            CornBossAttackType.CornDisc => CornDisc,
            _ => CornKernel,
        };
        SwitchState(state, forceSwitch);
    }

    /// <summary>
    /// The drawn index is cast straight to the attack type, so the weights must keep the enum's
    /// order: kernels, disc, popcorn.
    /// </summary>
    public CornBossAttackType GetRandomAttackType() =>
        (CornBossAttackType)MonsterBossDraw.ByWeight(Random, _weights, (int)CornBossAttackType.Count);

    // ---- the chase that stands ----------------------------------------------------------------------------------

    protected void Override_State_Chase_Begin() => PlayAnimation("Walk");

    protected void Override_State_Chase_Update()
    {
        // A hurt reaction comes first and ends the update. Otherwise the boss either attacks at
        // once or goes to CombatIdle, so the chase is only a point of decision and starts no
        // movement here.
        if (CheckHurt(false, true))
            return;
        if (LivingTarget is not null && CanLaunchAttack())
            StartAttack(false);
        else
            SwitchState(CombatIdle);
    }

    protected void Override_State_Chase_End()
    {
        FinishAnimation();
        EndMove();
    }

    // ---- kernels ------------------------------------------------------------------------------------------------

    protected void State_CornKernel_Begin()
    {
        // With no record the previous one stays; the initial blank one has Times 0, so its first
        // step ends the sequence. The record must be set before Start because KernelStep reads it
        // at every step.
        _kernels = _attribute.GetAttackPram(CornBossAttackType.CornKernel) ?? _kernels;
        _cornKernelAttackHandler ??= new StepSequence(KernelStep);
        _cornKernelAttackHandler.Start(_kernels.AttackDelay);
        PlayAnimation(_kernels.AnimationName);
        TurnToLivingTarget();
    }

    // Each volley fans its kernels round the facing it has as it begins, one kernel a frame, then waits.
    private float KernelStep(int step)
    {
        // The step number runs across all volleys. With Count 3, Times 2 and Interval 0.5, steps 0
        // to 5 fire, the fan is rebuilt at steps 0 and 3, steps 2 and 5 return 0.5, and step 6
        // returns -1 to finish. The floor of 1 keeps the modulo below from dividing by zero when
        // Count is 0; each volley is then a bare wait.
        var perVolley = Math.Max(_kernels.Count, 1);
        if (step >= _kernels.Times * perVolley)
            return -1f;
        if (_kernels.Count <= 0)
            return _kernels.Interval;
        var i = step % perVolley;
        if (i == 0)
            MonsterBossShots.SectorFan(_fan, _kernels.Count, _kernels.Angle, _enemyInstance.Transform.Rotation);
        GenerateCornKernel(_fan[i]);
        return i == _kernels.Count - 1 ? _kernels.Interval : 0f;
    }

    protected void State_CornKernel_Update() => State_Attack_Update();

    protected void State_CornKernel_End()
    {
        // Drops the volleys still to come; the sequence object is kept for the next kernel attack.
        _cornKernelAttackHandler?.Stop();
        EndAttackState();
    }

    // ---- the disc -----------------------------------------------------------------------------------------------

    protected void State_CornDisc_Begin()
    {
        // A missing record still gives a disc, with no delay and the "CornDisc" animation. The
        // throw reads the boss's rotation when the timer fires, not here.
        var disc = _attribute.GetAttackPram(CornBossAttackType.CornDisc);
        _cornDiscAttackHandler ??= new StateTimer(GenerateCornDisc, TimeKind.Scaled, _enemyInstance);
        _cornDiscAttackHandler.Arm(disc?.AttackDelay ?? 0f);
        PlayAnimation(disc?.AnimationName ?? "CornDisc");
        TurnToLivingTarget();
    }

    protected void State_CornDisc_Update() => State_Attack_Update();

    protected void State_CornDisc_End()
    {
        // The timer stays in its field and is armed again by the next disc, so Dispose is used
        // here as a cancel, not as the end of the object.
        _cornDiscAttackHandler?.Dispose();
        EndAttackState();
    }

    // ---- popcorn ------------------------------------------------------------------------------------------------

    protected void State_PopCorn_Begin()
    {
        _popcorn = _attribute.GetAttackPram(CornBossAttackType.PopCorn) ?? _popcorn;
        PlayAnimation(_popcorn.AnimationName);
        TurnToLivingTarget();
        // An id of 0 stands for no effect, which is also the result when there is no effect
        // player; State_PopCorn_End tests for it.
        _boomEffectId = EffectPlayer.Instance?.StartEffect(EffectType.CornBoss_Boom, _enemyInstance.Transform) ?? 0u;
        _popcornAttackHandler ??= new StepSequence(PopcornStep);
        _popcornAttackHandler.Start(_popcorn.AttackDelay);
    }

    private float PopcornStep(int step)
    {
        if (step >= _popcorn.Count)
            return -1f;
        // A full-circle yaw in radians about the world's up axis, independent of the boss's
        // facing. The pause returned spreads the throws evenly: Count 10 over Duration 2 gives 0.2
        // seconds after each.
        var yaw = Random.Random(0f, 360f) * MathF.PI / 180f;
        GeneratePopcorn(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        return _popcorn.Count > 0 ? _popcorn.Duration / _popcorn.Count : 0f;
    }

    protected void State_PopCorn_Update() => State_Attack_Update();

    protected void State_PopCorn_End()
    {
        CancelTimers();
        _popcornAttackHandler?.Stop();
        EndAttackState();
        _enemyInstance.CollisionController?.EnableCollision(CollisionLayer.EnemyAttack, false);
        // Stops the burst by its id, then clears the id so that a later End cannot stop an effect
        // this attack no longer owns.
        if (_boomEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_boomEffectId);
        _boomEffectId = 0;
    }

    // ---- shots --------------------------------------------------------------------------------------------------

    public void GenerateCornKernel(Quaternion rotation) =>
        MonsterBossShots.Bullet(_enemyInstance, ObjectType.Bullet_CornBoss_CornKernel, rotation, AttackParam.HurtValue);

    /// <summary>
    /// Each shot type has its own damage field: kernels use HurtValue, the disc HurtValue_B and
    /// popcorn HurtValue_C.
    /// </summary>
    public void GenerateCornDisc() =>
        MonsterBossShots.Bullet(_enemyInstance, ObjectType.Bullet_CornBoss_CornDisc, _enemyInstance.Transform.Rotation, AttackParam.HurtValue_B);

    public void GeneratePopcorn(Quaternion rotation) =>
        MonsterBossShots.Bullet(_enemyInstance, ObjectType.Bullet_CornBoss_Popcorn, rotation, AttackParam.HurtValue_C);

    private void TurnToLivingTarget()
    {
        // Without a living target the boss keeps its facing, and kernels and disc follow that.
        if (LivingTarget is { } target)
            TurnTowards(target.Transform.Position);
    }

    private void EndAttackState()
    {
        FinishAnimation();
        EndMove();
    }
}
