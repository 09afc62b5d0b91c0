using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// Flees: it picks a spot 20 to 25 units from the nearest hero and walks there, waits two seconds and vanishes
/// without a drop. Hits send it on toward the same spot; killed before it vanishes, it drops only its orbs. It
/// never attacks, and its body cannot be hit during the first 0.6 s of every flight.
/// </summary>
public class RunningAwayEnemyStateMachine : EnemyStateMachine<RunningAwayEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        Disappear = 15, GuardIdle = 16, GuardChase = 17, GuardCombatIdle = 18,
    }

    /// <summary>Seconds at the destination before the monster vanishes.</summary>
    public const float FINAL_WAITING_TIME = 2f;

    /// <summary>Seconds the vanishing lasts before the monster despawns.</summary>
    public const float DisappearSeconds = 1f;

    /// <summary>Seconds the body stays off the hit layer when a flight begins.</summary>
    public const float UntouchableSeconds = 0.6f;

    /// <summary>The hero the flight runs from is looked for within this range.</summary>
    public const float HeroSearchRange = 20f;

    public const float FleeMinRange = 20f;
    public const float FleeMaxRange = 25f;
    public const float FallbackMinRange = 8f;
    public const float FallbackMaxRange = 15f;

    public State Disappear = new();

    private bool _runningFinished;
    private Action? _restoreBody;

    /// <summary>Where the monster flees to.</summary>
    public Vector3 destPos;

    /// <summary>Set once the monster reached its destination.</summary>
    public bool RunningFinished => _runningFinished;

    /// <summary>Never: this monster does not attack.</summary>
    protected override bool CanLaunchAttack() => false;

    private void ChooseDestination(Vector3 centre)
    {
        var mask = _enemyInstance.NavMeshAgent?.AreaMask ?? NavMesh.AllAreas;
        if (!RandomTool.RandomPointOnNavMesh(centre, FleeMinRange, FleeMaxRange, mask, ref destPos))
            RandomTool.RandomPointOnNavMesh(centre, FallbackMinRange, FallbackMaxRange, mask, ref destPos);
    }

    /// <summary>Off the hit layer for the first moments of the flight, then the destination and the way there.</summary>
    private bool StartFlight(Vector3 centre)
    {
        var collision = _enemyInstance.CollisionController;
        collision?.EnableCollision(CollisionLayer.Enemy, false);
        _delayOperationHandler?.Dispose();
        Schedule(ref _delayOperationHandler, UntouchableSeconds, _restoreBody ??= RestoreBody);
        ChooseDestination(centre);
        return SetChaseDestination(destPos, 0f);
    }

    private void RestoreBody() => _enemyInstance.CollisionController?.EnableCollision(CollisionLayer.Enemy, true);

    protected void Override_State_Idle_Update()
    {
        if (Attribute.GuardMode)
        {
            SwitchState(GuardIdle);
            return;
        }
        if (CheckHurt(false, true))
            return;
        var centre = SearchTool.SearchClosestHero(_enemyInstance, HeroSearchRange) is { } hero ? hero.Transform.Position : Vector3.Zero;
        if (StartFlight(centre))
            SwitchState(Chase);
        else
            SwitchToCombatIdle();
    }

    protected void Override_State_GuardIdle_Update()
    {
        if (CheckHurt(false, true))
            return;
        if (StartFlight(_bornPosition))
            SwitchState(GuardChase);
        else
            SwitchToCombatIdle();
    }

    protected void Override_State_GuardIdle_End() => State_Idle_End();

    protected void Override_State_Chase_Update() => UpdateFlight(CombatIdle);

    protected void Override_State_GuardChase_Update() => UpdateFlight(GuardCombatIdle);

    private void UpdateFlight(Framework.StateMachines.State arrived)
    {
        if (CheckHurt(false, true))
            return;
        var agent = _enemyInstance.NavMeshAgent;
        var stopping = agent?.StoppingDistance ?? Attribute.Movement.StoppingDistance;
        var offset = (_enemyInstance.Transform.Position - destPos) with { Y = 0f };
        // A spot it cannot reach (on another island, behind a closed gap) ends the flight where its partial path
        // ends, or it would stand there for good and its level could never be cleared.
        var atPathEnd = agent is { PathPending: false, HasPath: true, PathStatus: NavMeshPathStatus.PathPartial } && agent.RemainingDistance <= stopping;
        if (offset.LengthSquared() > stopping * stopping && !atPathEnd)
            return;
        _runningFinished = true;
        SwitchState(arrived);
    }

    protected void Override_State_CombatIdle_Update()
    {
        if (!CheckHurt(false, true) && StateElapsedTime > FINAL_WAITING_TIME)
            SwitchState(Disappear);
    }

    protected void Override_State_GuardCombatIdle_Update() => Override_State_CombatIdle_Update();

    protected void Override_State_Hurt_Update()
    {
        if (CheckHurt(true, true) || CheckAnimFreeze() || !HasPlayedThrough())
            return;
        if (IsDead())
        {
            SwitchState(Dying);
            return;
        }
        if (SetChaseDestination(destPos, 0f))
            SwitchToChase();
        else
            SwitchToCombatIdle();
    }

    /// <summary>Buffs off, the body effect off, out of every search and collision, and gone without a drop.</summary>
    private void Vanish(bool dropOrbs)
    {
        _delayOperationHandler?.Dispose();
        _enemyInstance.BuffController?.RemoveAllBuffs();
        if (dropOrbs && !_enemyInstance.IsSummonedByEnemy)
            DropOrb();
        if (_fullTimeBodyEffectId != 0)
        {
            EffectPlayer.Instance?.StopEffect(_fullTimeBodyEffectId);
            _fullTimeBodyEffectId = 0;
        }
    }

    private void GoOutOfPlay()
    {
        _enemyInstance.CollisionController?.EnableAllCollision(false);
        if (_enemyInstance.NavMeshAgent is { } agent)
            agent.Enabled = false;
        MessageCenter.Instance.PostMessage(LogicMessageType.EnemyHid,
            new ActorHidData { ActorType = _enemyInstance.ActorType, OwnerEntity = _enemyInstance.Entity });
    }

    protected void State_Disappear_Begin()
    {
        Vanish(false);
        PlaySound(AudioClipType.Monster_TreasureBee_Disappear);
        _enemyInstance.ActorStatus = ActorStatus.Dead;
        PlayAnimation("Dying" + (RandomTool.NormalRandom(0.5f) ? 1 : 0));
        GoOutOfPlay();
    }

    protected void State_Disappear_Update()
    {
        if (StateElapsedTime > DisappearSeconds)
        {
            _enemyInstance.Despawn();
            return;
        }
        if (HasPlayedThrough())
            FinishAnimation();
    }

    protected void Override_State_Dying_Begin()
    {
        Vanish(true);
        _enemyInstance.ActorStatus = ActorStatus.Dead;
        PlayAnimation("Dying" + (RandomTool.NormalRandom(0.5f) ? 1 : 0));
        _enemyInstance.PlayBodyHurtSound();
        PlaySound(Attribute.AudioParam.DeadSound);
        GoOutOfPlay();
    }

    protected void Override_State_Dying_End() => State_Dying_End();
}
