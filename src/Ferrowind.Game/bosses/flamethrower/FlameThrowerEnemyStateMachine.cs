/*
 * Draws and runs the flame-thrower's three attacks. StartAttack picks one by weight, and its
 * state's Begin reads the matching info from the controller and arms the work to come. Flames and
 * meteors are step sequences ticked by UpdateState; the dash uses three timers, for its hit
 * window, its movement and its burning trail. Begin and the first step store the directions and
 * positions that later steps use, and each End stops whatever is still pending. Init must run
 * first, because every attack looks its info up through the controller found there.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Bosses.FlameThrower;

/// <summary>
/// The flame-thrower's machine: the monster's states and three attacks drawn by weight: a fan of flames from under
/// its head swept left to right, a line of meteors from where the hero stands along the way it faces, and a dash at
/// the hero that hits on contact. Each attack's end cancels what it started.
/// </summary>
public class FlameThrowerEnemyStateMachine : EnemyStateMachine<FlameThrowerEnemyStateMachine.StateType>
{
    public enum StateType
    {
        /// <summary>
        /// Values 18 to 20 are this boss's own attacks; each shares its name with a State field and
        /// with its Begin, Update and End methods, so rename them together.
        /// </summary>
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        GuardIdle = 15, GuardChase = 16, GuardCombatIdle = 17, Flame = 18, FireMeteor = 19, Sprint = 20,
    }

    /// <summary>Flames leave this far below the head.</summary>
    public const float FlameDrop = 1f;

    public State Flame = new();
    public State FireMeteor = new();
    public State Sprint = new();

    /// <summary>
    /// Found in Init on the same enemy. Info needs it, while the dash code falls back to defaults
    /// when it is null.
    /// </summary>
    private FlameThrowerEnemyController? _attribute;
    private StepSequence? _flameAttackHandler;
    private StepSequence? _meteorAttackHandler;
    private StateTimer? _hitWindow;
    private StateTimer? _sprintAttackHandler;
    private StateTimer? _sprintBombDelayHandler;
    private uint _sprintEffectId;
    private readonly List<Quaternion> _flames = new();
    /// <summary>
    /// The next meteor's position and the step to the one after, both set at the first meteor and
    /// then carried from step to step.
    /// </summary>
    private Vector3 _meteorAt;
    private Vector3 _meteorStep;
    /// <summary>
    /// Direction and length of the dash, fixed when the state begins and used once the wind-up is
    /// over.
    /// </summary>
    private Vector3 _dashDirection;
    private float _dashDistance;
    private float[] _weights = [];

    /// <summary>The attacks' weights as drawn, taken from the infos at start.</summary>
    public float[] Weights { get => _weights; set => _weights = value; }

    /// <summary>The draw of the attack: seeded from the run's generator at the first draw, unless a test sets its own.</summary>
    public IRandom Random { get => _random ??= MonsterBossDraw.NewRandom(); set => _random = value; }

    private IRandom? _random;

    /// <summary>
    /// Throws if the controller is missing or has no info at that position; CheckParameters asks
    /// for all three.
    /// </summary>
    private FlameThrowerEnemyAttackInfo Info(FlameThrowerEnemyAttackType type) => _attribute!.AttackInfos[(int)type];

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        base.Init(enemyInstance, entryState);
        _attribute = enemyInstance.GetComponent<FlameThrowerEnemyController>();
        // A copy in the infos' order, which the draw maps back to attack types. Without a
        // controller it is empty.
        _weights = _attribute?.AttackInfos.Select(a => a.AttackWeight).ToArray() ?? [];
    }

    public override void UpdateState(float deltaTime)
    {
        // Runs before the base update, so a flame or meteor that is due leaves before that update
        // can switch the state and stop its sequence.
        _flameAttackHandler?.Tick();
        _meteorAttackHandler?.Tick();
        base.UpdateState(deltaTime);
    }

    protected override void StartAttack(bool forceSwitch)
    {
        // Flame is also the fallback for a drawn value that names no attack.
        var state = DrawAttack() switch
        {
            FlameThrowerEnemyAttackType.FireMeteor => FireMeteor,
            FlameThrowerEnemyAttackType.Sprint => Sprint,
            _ => Flame,
        };
        SwitchState(state, forceSwitch);
    }

    public FlameThrowerEnemyAttackType DrawAttack() =>
        (FlameThrowerEnemyAttackType)MonsterBossDraw.ByWeight(Random, _weights, (int)FlameThrowerEnemyAttackType.Count);

    // ---- flames -------------------------------------------------------------------------------------------------

    protected void State_Flame_Begin()
    {
        var info = Info(FlameThrowerEnemyAttackType.Flame);
        // Created once and restarted for each flame attack; FlameStep does the firing after
        // AttackDelay.
        _flameAttackHandler ??= new StepSequence(FlameStep);
        _flameAttackHandler.Start(info.AttackDelay);
        PlayAnimation(info.AnimationName);
        TurnToLivingTarget();
    }

    // The fan is laid from the facing the boss has when the first flame leaves; one flame, then its pause.
    private float FlameStep(int step)
    {
        var info = Info(FlameThrowerEnemyAttackType.Flame);
        if (step == 0)
        {
            // FlameFan needs an odd count. With 4 flames over 60°, n would be 1 and the offsets
            // -30, 0, 30 and 60, a lopsided fan, so an even count, 0 included, ends the attack
            // without a flame.
            if (info.Count % 2 == 0)
                return -1f;
            FlameFan(_flames, info.Count, info.Angle, _enemyInstance.Transform.Rotation);
        }
        if (step >= _flames.Count)
            return -1f;
        // The head's position is read anew for each flame, so the origin follows the boss while
        // the directions stay as laid at step 0.
        var origin = EnemyShot.MountPosition(_enemyInstance, MountPointType.Head) - new Vector3(0f, FlameDrop, 0f);
        MonsterBossShots.Bullet(_enemyInstance, ObjectType.Bullet_RainBulletBoss_IceBall, _flames[step], AttackParam.HurtValue, origin);
        PlayOwnSound(AudioClipType.Boss_FlameThrower_Flame);
        return info.Interval;
    }

    /// <summary>An odd number of rotations evenly over at most 180°, left to right round <paramref name="origin"/>.</summary>
    public static void FlameFan(List<Quaternion> fan, int count, float angle, Quaternion origin)
    {
        fan.Clear();
        // With 5 flames over 60°, n is 2 and the offsets are -30, -15, 0, 15 and 30. An angle of
        // -200 becomes 180 and spans -90 to 90.
        var a = MathF.Min(MathF.Abs(angle), 180f);
        var n = (count - 1) / 2;
        for (var i = 0; i < count; i++)
        {
            // A single flame makes n 0, so it gets offset 0 instead of a division by zero. The yaw
            // stands on the left of the product and so turns about the world's up axis after the
            // boss's own rotation.
            var offset = n == 0 ? 0f : -a / 2f + i * a / (2f * n);
            fan.Add(Quaternion.CreateFromAxisAngle(Vector3.UnitY, offset * MathF.PI / 180f) * origin);
        }
    }

    protected void State_Flame_Update() => State_Attack_Update();

    protected void State_Flame_End()
    {
        _flameAttackHandler?.Stop();
        EndAttackState();
    }

    // ---- meteors ------------------------------------------------------------------------------------------------

    protected void State_FireMeteor_Begin()
    {
        var info = Info(FlameThrowerEnemyAttackType.FireMeteor);
        // MeteorStep picks the line's start only when AttackDelay has passed, so the hero's
        // movement during the wind-up still counts.
        _meteorAttackHandler ??= new StepSequence(MeteorStep);
        _meteorAttackHandler.Start(info.AttackDelay);
        PlayAnimation(info.AnimationName);
        PlayOwnSound(AudioClipType.Boss_FlameThrower_Meteor);
        TurnToLivingTarget();
    }

    // The line starts where the hero stands as it begins and runs on along the way the hero faced then.
    private float MeteorStep(int step)
    {
        var info = Info(FlameThrowerEnemyAttackType.FireMeteor);
        if (step == 0)
        {
            // Without a target there is no place to start the line, so the attack ends with no
            // meteors.
            if (Target is not { } target)
                return -1f;
            _meteorAt = target.Transform.Position;
            // The line is fixed from here on. With Offset 2 and Count 3 the meteors fall 0, 2 and
            // 4 units from where the hero stood, wherever the hero goes next.
            _meteorStep = target.Transform.Forward * info.Offset;
        }
        if (step >= info.Count)
            return -1f;
        MonsterBossShots.Zone(_enemyInstance, ObjectType.DamageZone_Boss_01_XingTian_Bomb, _meteorAt, AttackParam.HurtValue_B);
        _meteorAt += _meteorStep;
        return info.Interval;
    }

    protected void State_FireMeteor_Update() => State_Attack_Update();

    protected void State_FireMeteor_End()
    {
        _meteorAttackHandler?.Stop();
        EndAttackState();
    }

    // ---- the dash -----------------------------------------------------------------------------------------------

    protected void State_Sprint_Begin()
    {
        var info = Info(FlameThrowerEnemyAttackType.Sprint);
        PlayAnimation(info.AnimationName);
        if (Target is { } target)
            TurnTowards(target.Transform.Position);
        // The hit window and the dash are armed with the same delay, so contact starts to hurt as
        // the boss starts to move.
        _hitWindow ??= new StateTimer(OpenHitWindow, TimeKind.Scaled, _enemyInstance);
        _hitWindow.Arm(info.AttackDelay);
        // Only a boss with IsLocal set works out and arms the dash; the hit window, effect and
        // trail are started regardless.
        if (Target is { } aim && _enemyInstance.IsLocal)
        {
            var d = (aim.Transform.Position - _enemyInstance.Transform.Position).Flat();
            var length = d.Length();
            // When the flattened distance is zero there is no direction to normalise, so the
            // boss's own forward is used. A hero 6 units away with a BackOffset of 1.5 gives a
            // dash of 4.5.
            _dashDirection = length > 0f ? d / length : _enemyInstance.Transform.Forward;
            _dashDistance = length - (_attribute?.SprintMoveInfo.BackOffset ?? 0f);
            _sprintAttackHandler ??= new StateTimer(Dash, TimeKind.Scaled, _enemyInstance);
            _sprintAttackHandler.Arm(info.AttackDelay);
        }
        _sprintEffectId = EffectPlayer.Instance?.StartEffect(EffectType.Boss_Flamethrower_Sprint, _enemyInstance.Transform) ?? 0u;
        _sprintBombDelayHandler ??= new StateTimer(BurnTrail, TimeKind.Scaled, _enemyInstance);
        _sprintBombDelayHandler.Arm(info.Interval);
    }

    private void OpenHitWindow()
    {
        // The attack time is taken when the window opens, after the wind-up, not when the state
        // begins.
        _lastAttackTime = Time.RealtimeSinceStartup;
        if (_enemyInstance.AttackHandler is { } handler)
        {
            // The pending data is cleared and filled before the collision layer is switched on, so
            // the first contact already carries the dash's damage and a fresh id that sets this
            // dash apart from earlier ones.
            var attack = handler.PendingAttackData;
            attack.Reset();
            attack.HurtValue = AttackParam.HurtValue_C;
            attack.UniqueId = AttackUniqueIdGenerator.Gen();
        }
        _enemyInstance.CollisionController?.EnableCollision(CollisionLayer.EnemyAttack, true);
    }

    private void Dash()
    {
        var move = _attribute?.SprintMoveInfo ?? new SprintMoveInfo();
        // Ends any move in progress before the dash starts its own. The stored direction is used,
        // so a hero who sidesteps during the wind-up is not followed.
        EndMove();
        EnemyTypeTools.Dash(_enemyInstance, _moveData, _dashDirection, move.MoveDuration, _dashDistance, move.MoveCurve, true);
        var audio = Attribute.AudioParam;
        // Falls back to the ordinary attack sound when no second one is set; if that is None too,
        // PlayOwnSound plays nothing.
        PlayOwnSound(audio.AttackSoundB != AudioClipType.None ? audio.AttackSoundB : audio.AttackSound);
    }

    /// <summary>
    /// Placed at the boss's position when the timer fires and not attached to the boss, so the fire
    /// stays behind. Its id is not kept, so State_Sprint_End does not stop it.
    /// </summary>
    private void BurnTrail() =>
        EffectPlayer.Instance?.StartEffect(EffectType.Boss_Flamethrower_Sprint_Zone, _enemyInstance.Transform.Position, Quaternion.Identity);

    protected void State_Sprint_Update() => State_Attack_Update();

    protected void State_Sprint_End()
    {
        // Cancels the timers so that a dash state cut short cannot open its hit window, dash or
        // lay fire in the next state. The timer objects stay in their fields and are armed again
        // by the next dash.
        CancelTimers();
        _hitWindow?.Dispose();
        _sprintAttackHandler?.Dispose();
        _sprintBombDelayHandler?.Dispose();
        EndMove();
        FinishAnimation();
        // Closes the window that OpenHitWindow opened; left on, the boss would go on hitting by
        // touch after the dash.
        _enemyInstance.CollisionController?.EnableCollision(CollisionLayer.EnemyAttack, false);
        // Id 0 means no effect was started; clearing it afterwards keeps a later End from stopping
        // the same id again.
        if (_sprintEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_sprintEffectId);
        _sprintEffectId = 0;
    }

    // ---- shared -------------------------------------------------------------------------------------------------

    private void PlayOwnSound(AudioClipType clip)
    {
        if (clip != AudioClipType.None)
            PlaySound(clip);
    }

    private void TurnToLivingTarget()
    {
        // Used by flames and meteors; with no living target the boss keeps its facing. The dash
        // turns towards Target instead.
        if (LivingTarget is { } target)
            TurnTowards(target.Transform.Position);
    }

    private void EndAttackState()
    {
        FinishAnimation();
        EndMove();
    }
}
