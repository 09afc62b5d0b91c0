using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// The set-up component every monster type has beside its <see cref="Enemy"/>: when the scene object starts it
/// builds the type's state machine, hands it to the monster, enters the type's entry state and makes navigation the
/// monster's default move. A type's own editor parameters are the public fields of its concrete component.
/// </summary>
public abstract class EnemyController : Behaviour
{
    public Enemy? _enemyInstance;

    /// <summary>The machine as the framework's base type; none before the object started.</summary>
    public abstract StateMachine? Machine { get; }

    protected override void Start()
    {
        _enemyInstance = GetComponent<Enemy>();
        if (_enemyInstance is null)
            return;
        SetUp(_enemyInstance);
        if (_enemyInstance.MoveController is { } move)
        {
            move.DefaultMoveStrategy = MoveStrategyType.NavMove;
            move.ChangeMoveStrategy(MoveStrategyType.NavMove);
        }
    }

    /// <summary>
    /// Checks the parameters a template set on this component (called on a copy when the template file loads);
    /// a type whose parameters have limits fails through <paramref name="check"/>, naming the field.
    /// </summary>
    public virtual void CheckParameters(SettingsCheck check)
    {
    }

    /// <summary>Creates the machine, gives it to the monster and initialises it with the entry state.</summary>
    protected abstract void SetUp(Enemy enemy);
}

/// <summary>The set-up of a type whose machine is <typeparamref name="TMachine"/> over the state enumeration <typeparamref name="TState"/>.</summary>
public abstract class EnemyController<TMachine, TState> : EnemyController
    where TMachine : EnemyStateMachine<TState>, new()
    where TState : struct, Enum
{
    public TMachine? _enemyStateMachine;

    public override StateMachine? Machine => _enemyStateMachine;

    /// <summary>The state the machine starts in: born, for every type that does not say otherwise.</summary>
    protected virtual TState EntryState => Enum.Parse<TState>("Born");

    protected override void SetUp(Enemy enemy)
    {
        // A reused view's earlier monster left its machine: renewed, it is this one's.
        var machine = GetComponent<Templates.EnemyTemplate>() is { } template ? template.MachineForThisLife<TMachine>() : new TMachine();
        _enemyStateMachine = machine;
        enemy.Init(machine);
        machine.Init(enemy, EntryState);
        OnMachineReady(machine);
    }

    /// <summary>A type that hands its own parameters to its machine does it here.</summary>
    protected virtual void OnMachineReady(TMachine machine)
    {
    }
}
