/*
 * Runs a hero's four skills as states: each Begin method starts the move and schedules callbacks
 * that play effects and deal the hits at set delays. The delay handler fields are shared between
 * skills, so the End methods of B, C and D dispose them before another state can fill them. Skill
 * A is a ring of three states built on StrikeBegin, while B, C and D spawn zones or bullets
 * through SpawnAttack, and only for a local hero. The thunder strikes of D run on a subscription
 * of their own, which outlasts the state and stops by count, by a new group or by Clean.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.World;
using R3;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The conjurer: three strikes on A delivered while she turns in place toward the aimed enemy; a leap on B whose
/// take-off leaves a slowing zone; four wind bullets along her four axes on C; on D a thunder routine striking
/// random enemies near her again and again (with skill B's hurt value).
/// </summary>
public sealed class Girl04_HeroStateMachine : HeroStateMachine<Girl04_HeroStateMachine.StateType>
{
    /// <summary>
    /// The skill names recur in the State fields and in the State_..._Begin, _Update and _End
    /// methods, so a rename has to cover them together.
    /// </summary>
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A = 8, Skill_B = 9, Skill_C = 10, Skill_D = 11, Skill_A1 = 12, Skill_A2 = 13,
    }

    /// <summary>
    /// One collider serves all three strikes of skill A, so each strike has to disarm it before the
    /// next arms it with its own values.
    /// </summary>
    private const string ColliderA = "Skill_A_Collision";

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A1 = new();
    public State Skill_A2 = new();
    /// <summary>
    /// Kept apart from the delay handlers because the strikes go on after State_Skill_D_End;
    /// GenerateThunderGroup and Clean dispose it.
    /// </summary>
    private IDisposable? _thunderRoutine;
    /// <summary>
    /// Scratch list refilled by each strike, so repeated searches need no new list; its contents
    /// mean nothing between calls.
    /// </summary>
    private readonly List<ActorEntity> _thunderCandidates = new();

    /// <summary>
    /// Skill_A1 and Skill_A2 are not offered here, because StrikeBegin names them as the next combo
    /// state while the strike before them runs.
    /// </summary>
    protected override bool CheckLaunchSkill() => ConsumeLaunch(Skill_A, Skill_B, Skill_C, Skill_D);

    // Skill A: three strikes, each turning her in place toward the aimed enemy (no step moves her).
    private void StrikeBegin(string animation, SkillType animSkill, State next, SkillParam stage, EffectType effect, AudioClipType sound)
    {
        PlaySkill(animation, animSkill);
        // The follow-up is set as the strike begins. The three Begin methods pass A1, A2 and A in
        // turn, so the combo closes into a ring.
        _skill_A_NextComboState = next;
        var a = Attribute.Skill_A_Param;
        // Every strike restarts the cooldown of Skill_A itself, but with the values of its own
        // stage.
        StartCooldown(SkillType.Skill_A, stage);
        var target = AimTarget(_heroInstance.Transform.Position, autoAim: true);
        BeginTurn(target, stage.TurnSpeed);
        var forward = DirectionTo(target);
        // The effect delay comes from the first stage's parameters for all three strikes, while
        // the logic and post-attack delays below come from the current stage.
        _delayOperationHandler = Schedule(a.AttackEffectDelay, () =>
        {
            var id = EffectPlayer.Instance?.StartEffect(effect, _heroInstance.Transform.Position, _heroInstance.Transform.Rotation) ?? 0u;
            // Recording the effect in the Attack group lets hit-stop hold it, since
            // StartAttackFreezeAnim on the hero pauses that group together with the animation.
            _heroInstance.PauseableEffectCollector?.Record(EffectGroupType.Attack, id);
            // The state name is read when the callback fires, so one callback serves all three
            // strikes; the direction is the one worked out when the strike began.
            _heroInstance.View?.Figure?.ShowSkill(CurrentState?.Name ?? "", forward);
            _heroInstance.PlaySound(sound);
        });
        _heroInstance.TriggerDirTip();
        // Both delays count from the start of the strike, not from each other: with 0.2 and 0.5
        // the collider is armed at 0.2 and disarmed at 0.5, so live for 0.3. Hit-stop is taken
        // from the first stage at every strike.
        _secondDelayOperationHandler = Schedule(stage.AttackLogicDelay, () => Arm(stage, SkillType.Skill_A, ColliderA, freezeFrom: a));
        _postAttackDelayOperationHandler = Schedule(stage.PostAttackDelay, () => Disarm(ColliderA));
        // A combo timer still pending from before must not fire in the middle of this strike.
        Dispose(ref _comboDelayOperationHandler);
    }

    private void State_Skill_A_Begin() => StrikeBegin("Skill_A", SkillType.Skill_A, Skill_A1, Attribute.Skill_A_Param, EffectType.Hero_Girl_04_Skill_A_Cast, AudioClipType.Character05_Cast_Skill_A0);
    private void State_Skill_A_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A_Param));
    private void State_Skill_A_End() => Common_Skill_A_End(ColliderA, cancelEffect: true);
    private void State_Skill_A1_Begin() => StrikeBegin("Skill_A1", SkillType.Skill_A1, Skill_A2, Attribute.Skill_A1_Param, EffectType.Hero_Girl_04_Skill_A1_Cast, AudioClipType.Character05_Cast_Skill_A1);
    private void State_Skill_A1_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A1_Param));
    private void State_Skill_A1_End() => Common_Skill_A_End(ColliderA, cancelEffect: true);
    private void State_Skill_A2_Begin() => StrikeBegin("Skill_A2", SkillType.Skill_A2, Skill_A, Attribute.Skill_A2_Param, EffectType.Hero_Girl_04_Skill_A2_Cast, AudioClipType.Character05_Cast_Skill_A2);
    private void State_Skill_A2_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A2_Param));
    private void State_Skill_A2_End() => Common_Skill_A_End(ColliderA, cancelEffect: true);

    /// <summary>
    /// Skill B has three timers pending at once, the jump effect, the zone and the landing effect,
    /// so it needs one slot more than the other skills here.
    /// </summary>
    private IDisposable? _thirdDelayOperationHandler;

    // Skill B: a leap; a slowing zone falls where she is at the logic time.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        var extra = Attribute.SkillExtraParam;
        var direction = BeginSkillBDash(param, CalculateSkillTargetPos(_heroInstance.Transform.Position), ignoreObstacles: false);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_04_Skill_B_Jump, _heroInstance.Transform.Position, _heroInstance.Transform.Rotation);
            _heroInstance.View?.Figure?.ShowSkill("Skill_B", direction);
            _heroInstance.PlaySound(AudioClipType.Character02_Cast_Skill_B);
        });
        _heroInstance.TriggerDirTip();
        // Passed as a method, so the zone takes her position and facing when the delay ends,
        // part-way along the leap, and not those of the take-off.
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, GenerateGrenade);
        _thirdDelayOperationHandler = Schedule(extra.Skill_B_Land_Time, () =>
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_04_Skill_B_Land, _heroInstance.Transform.Position, _heroInstance.Transform.Rotation));
    }

    /// <summary>Skill B's slowing zone at the hero's feet, facing her way.</summary>
    public void GenerateGrenade()
    {
        // Only the local hero spawns the zone; for others the leap and its effects play without
        // it.
        if (!_heroInstance.IsLocal)
            return;
        var param = Attribute.Skill_B_Param;
        var extra = Attribute.SkillExtraParam;
        var zone = SpawnAttack(ObjectType.DamageZone_Girl_04_Skill_B, ActorType.DamageZone, param, SkillType.Skill_B, _heroInstance.Transform.Position,
            Flat(_heroInstance.Transform.Forward), withParent: false, hurtValueBase: param.HurtValue);
        // These values are written after the spawn and rely on SpawnAttack having given the zone
        // an AttackBuff. The slow comes from the extra parameters, the damage from skill B's own.
        zone.HurtDelay = 0f;
        zone.AttackBuff!.SlowDownDuration = extra.SlowDown_Buff_Duration;
        zone.AttackBuff.SlowDownRatio = extra.SlowDown_Buff_SlowDownRatio;
    }

    private void State_Skill_B_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_B_Param));

    private void State_Skill_B_End()
    {
        // If the leap is cut short, timers left running would still drop the zone or play the
        // landing effect from the state that follows.
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _thirdDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Move?.End();
        // Outside the default input mode the move destination is reset as well; without an input
        // manager the pattern fails and the destination stays.
        if (WorldManager.Instance.InputManager?.CurrentInputMode is { } mode && mode != InputMode.Default)
            Move?.ResetMoveDestination();
        EndSkillMove();
        // Makes sure hero-layer collision is on again however the leap ended.
        Collision?.EnableCollision(CollisionLayer.Hero, true);
    }

    /// <summary>A wind bullet starts this far from her centre.</summary>
    public const float SPAWN_AIR_FLOW_OFFSET = 1f;

    // Skill C: four wind bullets along her four axes.
    private void State_Skill_C_Begin()
    {
        var param = Attribute.Skill_C_Param;
        PlaySkill("Skill_C", SkillType.Skill_C);
        StartCooldown(SkillType.Skill_C, param);
        BeginTurn(AimTarget(_heroInstance.GetLogicPosition(), autoAim: true), param.TurnSpeed);
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
        {
            // The axes are read after the logic delay, so the bullets follow the way she has
            // turned by then and not the way she faced at the cast.
            var transform = _heroInstance.Transform;
            _heroInstance.View?.Figure?.ShowSkill("Skill_C", Flat(transform.Forward));
            GenerateAirFlow(transform.Forward);
            GenerateAirFlow(-transform.Forward);
            GenerateAirFlow(transform.Right);
            GenerateAirFlow(-transform.Right);
        });
        _heroInstance.PlaySound(AudioClipType.ItemEffect_Trigger_Wind);
        _heroInstance.TriggerDirTip();
    }

    /// <summary>One wind bullet leaving her centre along the direction.</summary>
    public void GenerateAirFlow(Vector3 direction)
    {
        // A direction shorter than about 0.000001 is dropped, because normalizing a zero vector
        // would give NaN for both the position and the heading.
        if (!_heroInstance.IsLocal || direction.LengthSquared() < 1e-12f)
            return;
        var param = Attribute.Skill_C_Param;
        var d = Vector3.Normalize(direction);
        // As d has length 1, the offset is exact: a centre at (2, 1, 5) and direction (0, 0, 4)
        // give a start at (2, 1, 6).
        var bullet = SpawnAttack(ObjectType.Bullet_Hero_Girl_04_Skill_C, ActorType.Bullet, param, SkillType.Skill_C,
            _heroInstance.GetLogicPosition(true) + d * SPAWN_AIR_FLOW_OFFSET, d, withParent: false, hurtValueBase: param.HurtValue);
        bullet.HurtDelay = 0f;
        bullet.AttackBuff!.IsBeatBack = param.IsBeatBack;
        bullet.AttackBuff.BeatBackFactor = param.BeatBackFactor;
    }

    private void State_Skill_C_Update() => SkillCommonUpdate(Attribute.Skill_C_Param.PostInterruptPercentage);

    private void State_Skill_C_End()
    {
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        EndSkillMove();
        Anim?.FinishPlayAnimation();
    }

    // Skill D: thunder on random enemies near her, several times; it carries skill B's hurt value.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        PlaySkill("Skill_D", SkillType.Skill_D);
        StartCooldown(SkillType.Skill_D, param);
        BeginTurn(CalculateSkillTargetPos(_heroInstance.Transform.Position), param.TurnSpeed);
        _heroInstance.PlaySound(AudioClipType.Character05_Cast_Skill_D);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_04_Skill_D_Cast, _heroInstance.Transform.Position, _heroInstance.Transform.Rotation);
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_04_Skill_D_Aimming, _heroInstance.Transform);
            _heroInstance.View?.Figure?.ShowSkill("Skill_D", Flat(_heroInstance.Transform.Forward));
        });
        _heroInstance.TriggerDirTip();
        // Leaving the state before this delay ends cancels all the thunder; once the group has
        // started, the remaining strikes no longer depend on the state.
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, GenerateThunderGroup);
    }

    /// <summary>Strikes at once, then every interval of game time, until the count (rounded up) is used.</summary>
    private void GenerateThunderGroup()
    {
        var extra = Attribute.SkillExtraParam;
        var count = extra.ThunderAttack_Gen_Count;
        // A group still running from an earlier cast is stopped first, so two groups never strike
        // side by side.
        _thunderRoutine?.Dispose();
        _thunderRoutine = null;
        if (count <= 0f)
            return;
        LocateTargetAndAttack();
        // The first strike has already been made, hence the minus one: a count of 2.5 rounds up to
        // 3 and leaves 2 timed strikes, and a count of 0.4 leaves none.
        var rest = (int)MathF.Ceiling(count) - 1;
        if (rest > 0)
            _thunderRoutine = Observable.Interval(TimeSpan.FromSeconds(extra.ThunderAttack_Gen_Interval)).Take(rest)
                .Subscribe(this, static (_, machine) => machine.LocateTargetAndAttack());
    }

    /// <summary>One strike on an enemy drawn at random among those in range; none in range, none struck.</summary>
    public void LocateTargetAndAttack()
    {
        // Each strike searches afresh around her current position, so the thunder follows her and
        // the same enemy can be drawn more than once.
        _thunderCandidates.Clear();
        SearchTool.SearchEnemyInRange(_heroInstance.Transform.Position, 0f, Attribute.SkillExtraParam.ThunderAttack_SearchRange, null, _thunderCandidates);
        if (_thunderCandidates.Count == 0)
            return;
        // The index needs Range to leave out its upper bound, and the check above keeps it from
        // being asked for an empty range.
        GenerateThunder(_thunderCandidates[Ferrowind.Engine.Mathematics.EngineRandom.Range(0, _thunderCandidates.Count)].Transform.Position);
    }

    /// <summary>A thunder zone at the position, with skill B's hurt value and skill A's hit-stop.</summary>
    public void GenerateThunder(Vector3 targetPosition)
    {
        if (!_heroInstance.IsLocal)
            return;
        // The attack is booked as skill D with D's parameters; only the base damage comes from B
        // and the hit-stop from A, so tuning either of those skills changes the thunder too.
        var zone = SpawnAttack(ObjectType.DamageZone_Girl_04_Skill_D, ActorType.DamageZone, Attribute.Skill_D_Param, SkillType.Skill_D, targetPosition, Vector3.Zero,
            Attribute.Skill_B_Param.HurtValue, withParent: false, freezeFrom: Attribute.Skill_A_Param);
        zone.HurtDelay = 0f;
    }

    private static Vector3 Flat(Vector3 v)
    {
        // The vector is a copy, so the caller's value keeps its height. For example (3, 5, 4)
        // becomes (0.6, 0, 0.8), while a vector pointing straight up falls back to (0, 0, 1).
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    private void State_Skill_D_Update() => SkillCommonUpdate(Attribute.Skill_D_Param.PostInterruptPercentage);

    private void State_Skill_D_End()
    {
        // Only the cast effect and a group not yet started are cancelled here; the running routine
        // is left alone.
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        EndSkillMove();
        Anim?.FinishPlayAnimation();
    }

    public override void Clean()
    {
        // The routine is not tied to any state, so without this its ticks would go on calling into
        // the machine after clean-up.
        base.Clean();
        _thunderRoutine?.Dispose();
        _thunderRoutine = null;
    }
}
