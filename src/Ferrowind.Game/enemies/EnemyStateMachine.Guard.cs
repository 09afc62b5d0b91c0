/*
 * Runs guard mode through three states that reuse the Begin and End steps of the ordinary idle,
 * chase and combat-idle states but bring their own Update. Each Update handles hits first and
 * decides nothing further unless the monster is local. Idle leads to the chase after a random
 * wait, and the chase attacks, follows or falls back to combat idle. Idle and chase share one
 * timer slot, so each cancels it on leaving.
 */
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies;

// The guard states of a monster in guard mode: idle, chase and combat idle, searching again every half second.
public partial class EnemyStateMachine<T>
{
    // ---- guard states -------------------------------------------------------------------------------------------

    private Action? _toGuardChase;
    private Action? _playDetectSound;

    protected void State_GuardIdle_Begin() => State_Idle_Begin();

    protected void State_GuardIdle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        var hadTarget = Target is not null;
        if (!hadTarget)
            SearchAndLockTargetInGuardMode();
        // Once the chase is scheduled, later ticks stop here, so the random wait is not started
        // over; hits are still handled above.
        if (_nextStateDecided || Target is not { } target)
            return;
        if (SetChaseDestination(target))
        {
            if (hadTarget)
                return;
            _nextStateDecided = true;
            Schedule(ref _delayOperationHandler, EngineRandom.Range(0f, 2f), _toGuardChase ??= () => SwitchState(GuardChase));
        }
        else
        {
            SwitchState(CombatIdle);
        }
    }

    protected void State_GuardIdle_End()
    {
        _nextStateDecided = false;
        // A hit can end idle during the wait; without this the timer would still force the chase
        // from another state.
        _delayOperationHandler?.Dispose();
        State_Idle_End();
    }

    protected void State_GuardChase_Begin()
    {
        State_Chase_Begin();
        _checkTargetInterval = 0f;
        Schedule(ref _delayOperationHandler, EngineRandom.Range(1.5f, 2f), _playDetectSound ??= () => PlaySound(Attribute.AudioParam.DetectSound));
    }

    /// <summary>Every half second, the guard-mode search again.</summary>
    private void GuardSearch()
    {
        _checkTargetInterval += Time.DeltaTime;
        if (_checkTargetInterval <= GuardSearchInterval)
            return;
        // Time beyond the interval is dropped, not carried over, so a long frame causes one
        // search, not several.
        _checkTargetInterval = 0f;
        SearchAndLockTargetInGuardMode();
    }

    protected void State_GuardChase_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        GuardSearch();
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            // The chase goes on only while the move is unfinished and the target still yields a
            // destination.
            if (!IsMoveFinished() && SetChaseDestination(target))
                return;
        }
        SwitchState(GuardCombatIdle);
    }

    protected void State_GuardChase_End()
    {
        _delayOperationHandler?.Dispose();
        State_Chase_End();
    }

    protected void State_GuardCombatIdle_Begin()
    {
        State_CombatIdle_Begin();
        _checkTargetInterval = 0f;
    }

    protected void State_GuardCombatIdle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        GuardSearch();
        if (IsAttackIntervalFinished())
        {
            EngageWhenReady(GuardChase, GuardIdle);
            return;
        }
        if (IsChaseNeeded())
            KeepCloseWhileIdle(GuardChase);
    }

    protected void State_GuardCombatIdle_End() => State_CombatIdle_End();
}
