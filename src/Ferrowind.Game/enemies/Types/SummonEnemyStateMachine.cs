using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using R3;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// A summoner: each of its attacks summons its group in front of itself instead of striking, and it vanishes
/// without a corpse when it dies. A summoning still waiting for its delay is called off when the attack ends, when
/// the monster leaves the level, and when the level is cleaned.
/// </summary>
public class SummonEnemyStateMachine : EnemyStateMachine<SummonEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        GuardIdle = 15, GuardChase = 16, GuardCombatIdle = 17,
    }

    private SummonEnemyController? _controller;
    private IDisposable? _cleanLevelSubscription;
    private Action? _summon;

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        _controller = enemyInstance.GetComponent<SummonEnemyController>();
        base.Init(enemyInstance, entryState);
        _cleanLevelSubscription?.Dispose();
        _cleanLevelSubscription = MessageCenter.Instance.ObserveOn(LogicMessageType.CleanLevel)
            .Subscribe(this, static (_, machine) => machine.CancelPendingSummon());
        _cleanLevelSubscription.AddTo(enemyInstance);
    }

    /// <summary>Calls off a summoning whose delay has not passed.</summary>
    public void CancelPendingSummon()
    {
        _delayOperationHandler?.Dispose();
    }

    /// <summary>Makes the controller's group; gives how many monsters were requested.</summary>
    public int SummonMonster() =>
        _controller is { } c ? MonsterGroup.Make(_enemyInstance, c._summonList, c._summonDessZOffset, c._summonDestRadius) : 0;

    protected void Override_State_Attack_Begin()
    {
        var a = RandomTool.NormalRandom(0.5f) ? 2 : 1;
        _isRandomAttackB = a == 2;
        PlayAnimation(AttackStateName(a), "Attack", a);
        PlayAttackEffect(true);
        if (LivingTarget is { } target)
            TurnTowards(target.Transform.Position);
        if (!_enemyInstance.IsLocal)
            return;
        var p = AttackParam;
        var delay = _isRandomAttackB && p.AttackLogicDelay_B != 0f ? p.AttackLogicDelay_B : p.AttackLogicDelay;
        Schedule(ref _delayOperationHandler, delay, _summon ??= SummonNow);
    }

    private void SummonNow()
    {
        _lastAttackTime = Time.RealtimeSinceStartup;
        SummonMonster();
    }

    protected void Override_State_Dying_Begin() => State_Dying_Begin();

    /// <summary>Dissolves while the death plays, then despawns: no corpse sinks.</summary>
    protected void Override_State_Dying_Update()
    {
        DeadDissolve(StateElapsedTime);
        if (HasPlayedThrough())
            _enemyInstance.Despawn();
    }

    protected void Override_State_Dying_End() => FinishAnimation();
}
