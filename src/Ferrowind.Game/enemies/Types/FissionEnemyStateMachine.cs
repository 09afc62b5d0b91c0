using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// Fights like a melee monster and, when it dies, splits into its group while its body sinks and dissolves. It
/// stays alive for searches until it despawns, and drops no equipment.
/// </summary>
public class FissionEnemyStateMachine : EnemyStateMachine<FissionEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        GuardIdle = 15, GuardChase = 16, GuardCombatIdle = 17,
    }

    private FissionEnemyController? _controller;

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        _controller = enemyInstance.GetComponent<FissionEnemyController>();
        base.Init(enemyInstance, entryState);
    }

    /// <summary>Makes the controller's group; gives how many monsters were requested.</summary>
    public int FissionMonster() =>
        _controller is { } c ? MonsterGroup.Make(_enemyInstance, c._FissionList, c._FissionDessZOffset, c._FissionDestRadius) : 0;

    protected void Override_State_Dying_Begin()
    {
        if (!_enemyInstance.IsSummonedByEnemy)
        {
            DropOrb();
            DropSkillItem();
            DropItem();
        }
        PlayAnimation("Dying0");
        PlaySound(Attribute.AudioParam.DeadSound);
        _enemyInstance.CollisionController?.EnableAllCollision(false);
        if (_enemyInstance.NavMeshAgent is { } agent)
            agent.Enabled = false;
        MessageCenter.Instance.PostMessage(LogicMessageType.EnemyHid,
            new ActorHidData { ActorType = _enemyInstance.ActorType, OwnerEntity = _enemyInstance.Entity });
        if (_enemyInstance.IsLocal)
            FissionMonster();
    }
}
