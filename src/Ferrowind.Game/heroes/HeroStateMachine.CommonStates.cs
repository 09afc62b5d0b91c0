/*
 * Supplies the Begin, Update and End bodies of the shared states. Begin starts the animation and
 * movement, Update looks for a way out, and End undoes what Begin set up. The order of CheckRun,
 * CheckLaunchSkill and CheckHurt in an Update is its priority, and a check that returns true ends
 * the search. A local hero without health goes through Dying to Dead and returns to Idle through
 * ReviveIfPossible. The movement states refill the one shared _moveData.
 */
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Heroes;

// The states every hero shares: idle with its automatic attack, run, turn on the spot, hurt, dying, dead and
// cutscene.
public abstract partial class HeroStateMachine<TState>
{
    // ---- common states ----------------------------------------------------------------------------------------

    protected void State_Idle_Begin()
    {
        Anim?.PlayAnimation("Idle", null);
        // Drops a hit left over from the previous state, so that the first CheckHurt here does not
        // react to it.
        _heroInstance.DamageHandler?.CurrentDamageResult.Reset();
        _heroInstance.ActorStatus = ActorStatus.Alive;
        // The lower bound on attack speed prevents a division by zero.
        var wait = AttackInterval / Math.Max(Attribute.AttackSpeed, 1e-3f);
        // Only the unserved part of the wait remains: at attack speed 2 the wait is 0.3 s, so an
        // attack 0.1 s ago leaves 0.2 s, and one 5 s ago leaves 0.
        _attackDelayTime = wait - MathF.Min(Time.RealtimeSinceStartup - _lastAttackTime, wait);
    }

    protected void State_Idle_Update()
    {
        _attackDelayTime -= Time.DeltaTime;
        // The timer is not restarted here, so once it has run out the search repeats on each
        // update until an enemy is found; entering Idle again sets a new wait.
        if (_attackDelayTime < 0f && SearchTool.SearchClosestEnemy(_heroInstance, HeroUtility.AutoAimRange) is { } target)
        {
            _heroInstance.NeedLaunchSkill = true;
            // The comparison is strict: an enemy at distance 2 gets skill C, one at exactly 3 gets
            // skill A.
            _heroInstance.LaunchSkillType = Vector3.Distance(target.Transform.Position, _heroInstance.Transform.Position) < CloseAttackRange
                ? SkillType.Skill_C : SkillType.Skill_A;
        }
        // Running comes first; an automatic launch requested above then stays pending, and
        // State_Run_Update picks it up.
        if (!CheckRun() && !CheckLaunchSkill())
            CheckHurt();
    }

    protected void State_Idle_End() => Anim?.FinishPlayAnimation();

    protected void State_Run_Begin()
    {
        _heroInstance.ActorStatus = ActorStatus.Alive;
        // A destination forgotten on the way here (a skill's end resets it to infinity) is nowhere to run to.
        if (Move is { } move && IsSet(move.MoveDestination))
        {
            // State_Run_Update does not call CheckRun, so a later destination causes no state
            // switch; this flag is on only for the length of the run.
            move.DynamicHandleNewDestination = true;
            move.Begin(MoveDataFactory.CreateHeroMoveData(_moveData, move.MoveDestination, _heroInstance.GetFinalRunSpeed(), Attribute.Movement.RunTurnSpeed));
        }
        Anim?.PlayAnimation("Run", null);
        FootstepAudio.Stop();
        AudioPlayer.Instance?.Play(AudioClipType.Hero_Running, FootstepAudio, true);
        _heroInstance.IsRunningState = true;
    }

    /// <summary>
    /// An infinite or NaN X or Z means no destination; height is not looked at.
    /// </summary>
    private static bool IsSet(Vector3 destination) => float.IsFinite(destination.X) && float.IsFinite(destination.Z);

    protected void State_Run_Update()
    {
        // Return at once, because a check has already chosen the next state and a switch to Idle
        // would override it.
        if (CheckLaunchSkill() || CheckHurt())
            return;
        if (Move is null || Move.IsFinish() || _heroInstance.IsHoldMovement())
            SwitchState(Idle);
    }

    protected void State_Run_End()
    {
        _heroInstance.IsRunningState = false;
        FootstepAudio.Stop();
        Anim?.FinishPlayAnimation();
        if (Move is { } move)
        {
            move.DynamicHandleNewDestination = false;
            move.End();
        }
    }

    protected void State_SpotTurn_Begin()
    {
        if (Move is { } move && IsSet(move.MoveDestination))
        {
            // The strategy has to be chosen before Begin, which starts the move on it.
            move.ChangeMoveStrategy(MoveStrategyType.Rotation);
            move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, move.MoveDestination, Attribute.Movement.RunTurnSpeed));
        }
        Anim?.PlayAnimation("Idle", null);
    }

    protected void State_SpotTurn_Update()
    {
        if (CheckLaunchSkill() || CheckHurt() || CheckRun())
            return;
        if (Move is null || Move.IsFinish())
            SwitchState(Idle);
    }

    protected void State_SpotTurn_End()
    {
        Anim?.FinishPlayAnimation();
        if (Move is { } move)
        {
            move.DynamicHandleNewDestination = false;
            move.End();
            // State_Run_Begin picks no strategy of its own, so the default must be back before a
            // run; End comes first so that it reaches the strategy that was turning.
            move.ChangeMoveStrategy(move.DefaultMoveStrategy);
        }
    }

    protected void State_Hurt_Begin()
    {
        Anim?.PlayAnimation("Hurt", null);
        var direction = _heroInstance.DamageHandler?.CurrentDamageResult.AttackDirection ?? Vector3.Zero;
        direction.Y = 0f;
        // Normalising a near-zero vector would give NaN, so the parameters are left alone when the
        // hit has no flat direction.
        if (direction.LengthSquared() > 1e-8f)
        {
            direction = Vector3.Normalize(direction);
            // The world direction is brought into the hero's space, so the animation depends on
            // his facing. At unit scale, a hit along his local Z axis gives HitDirX 0 and HitDirY
            // 1.
            Matrix4x4.Invert(_heroInstance.Transform.LocalToWorldMatrix, out var toLocal);
            var local = Vector3.TransformNormal(direction, toLocal);
            Anim?.SetAnimParameter("HitDirX", local.X);
            Anim?.SetAnimParameter("HitDirY", local.Z);
        }
        _enterOnceGuard = false;
    }

    protected void State_Hurt_Update()
    {
        if (CheckLaunchSkill() || CheckRun())
            return;
        if (AnimationTime < 1f)
        {
            // A further hit, a cutscene or a local hero's lost health can leave this state before
            // the animation ends.
            CheckHurt();
            return;
        }
        if (_heroInstance.IsLocal)
        {
            SwitchState(Attribute.Health.Hp < 1 ? Dying : Idle);
        }
        else if (!_enterOnceGuard)
        {
            // Raised before the call, so that a State_Hurt_End running inside it does not report a
            // second time. A hero that is not local chooses no next state here.
            _enterOnceGuard = true;
            _heroInstance.StateSimulator?.FinishSimulation(Hurt.Id);
        }
    }

    protected void State_Hurt_End()
    {
        // Covers the exits that have not reported yet: an interrupted animation, or a local hero's
        // own switch.
        if (!_enterOnceGuard)
            _heroInstance.StateSimulator?.FinishSimulation(Hurt.Id);
        // State_Hurt_Begin skips these for a hit without direction, which would otherwise show
        // this hit's values.
        Anim?.SetAnimParameter("HitDirX", 0f);
        Anim?.SetAnimParameter("HitDirY", 0f);
        Anim?.FinishPlayAnimation();
    }

    protected void State_Dying_Begin()
    {
        Anim?.PlayAnimation("Dead", null);
        _heroInstance.PlaySound(Attribute.AudioParam.DeadSound);
        // The hero counts as dead from the start of the animation, before HeroDead is posted in
        // State_Dead_Begin.
        _heroInstance.ActorStatus = ActorStatus.Dead;
    }

    protected void State_Dying_Update()
    {
        if (AnimationTime >= 1f)
            SwitchState(Dead);
    }

    protected void State_Dying_End() => Anim?.FinishPlayAnimation();

    protected void State_Dead_Begin()
    {
        _heroInstance.BuffController?.RemoveAllBuffs();
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroDead, new HeroDeadData { HeroInstance = _heroInstance });
        Collision?.EnableAllCollision(false);
        // ReviveIfPossible turns the agent back on, also for a local hero only; keep the two in
        // step.
        if (_heroInstance.NavMeshAgent is { } agent && _heroInstance.IsLocal)
        {
            agent.UpdatePosition = false;
            agent.Enabled = false;
        }
    }

    protected void State_Dead_Update() => ReviveIfPossible();

    protected void State_Dead_End()
    {
        // Leaving Dead without health is no revival, so status, collision and message are skipped.
        if (Attribute.Health.Hp < 1)
            return;
        _heroInstance.ActorStatus = ActorStatus.Alive;
        // All off first, so that the two layers below are the only ones this turns on.
        Collision?.EnableAllCollision(false);
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        Collision?.EnableCollision(CollisionLayer.HeroInteraction, true);
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroRevive, new HeroReviveData { HeroInstance = _heroInstance });
    }

    protected void State_Cutscene_Begin() => Anim?.PlayAnimation("Idle", null);

    /// <summary>
    /// No launch, run or hurt check runs here, so the hero stays put until CutsceneMode is cleared.
    /// </summary>
    protected void State_Cutscene_Update()
    {
        if (!_heroInstance.CutsceneMode)
            SwitchState(Idle);
    }

    protected void State_Cutscene_End() => Anim?.FinishPlayAnimation();
}
