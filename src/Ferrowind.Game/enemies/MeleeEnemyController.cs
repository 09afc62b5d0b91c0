using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Enemies;

/// <summary>The melee type's machine: the shared behaviour, striking its target with its attack volume within reach.</summary>
public class MeleeEnemyStateMachine : EnemyStateMachine<EnemyStateType>
{
}

/// <summary>Sets up a melee monster: builds its machine, hands it to the actor and enters the born state.</summary>
public class MeleeEnemyController : Behaviour
{
    public MeleeEnemyStateMachine? Machine { get; private set; }

    protected override void Start()
    {
        if (GetComponent<Enemy>() is not { } enemy)
            return;
        Machine = new MeleeEnemyStateMachine();
        enemy.Init(Machine);
        Machine.Init(enemy, EnemyStateType.Born);
        if (enemy.MoveController is { } move)
        {
            move.DefaultMoveStrategy = MoveStrategyType.NavMove;
            move.ChangeMoveStrategy(MoveStrategyType.NavMove);
        }
    }
}
