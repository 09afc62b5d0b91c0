using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// The set-up component beside a staged boss: when the scene object starts it makes the boss's machine, hands it to
/// the boss (<see cref="Boss.Init"/>), enters the entry state and makes navigation the boss's default move.
/// </summary>
public abstract class BossController<TAttribute, TView, TMachine, TState> : Behaviour
    where TAttribute : BossAttribute
    where TView : BossView
    where TMachine : BossStateMachine<TAttribute, TView, TState>, new()
    where TState : struct, Enum
{
    public TMachine? Machine { get; private set; }

    /// <summary>The state the machine starts in.</summary>
    protected abstract TState EntryState { get; }

    protected override void Start()
    {
        if (GetComponent<Boss<TAttribute, TView>>() is not { } boss)
            return;
        var machine = new TMachine();
        Machine = machine;
        boss.Init(machine);
        machine.Init(boss, EntryState);
        if (boss.MoveController is { } move)
        {
            move.DefaultMoveStrategy = MoveStrategyType.NavMove;
            move.ChangeMoveStrategy(MoveStrategyType.NavMove);
        }
        OnMachineReady(machine);
    }

    /// <summary>A boss that hands its own records to its machine does it here.</summary>
    protected virtual void OnMachineReady(TMachine machine)
    {
    }

    /// <summary>The machine as the framework's base type; none before the object started.</summary>
    public StateMachine? BaseMachine => Machine;
}
