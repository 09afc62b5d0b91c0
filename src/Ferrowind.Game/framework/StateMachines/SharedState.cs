namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>
/// A state held by every machine of a kind at once (<see cref="StateMachine"/>'s shared states): it keeps nothing
/// of any one machine, takes no action, and runs through the machine it is in. This one does nothing: the empty
/// state such a list starts with.
/// </summary>
public class SharedState : State
{
    public SharedState(string name, int id = 0)
    {
        Name = name;
        Id = id;
    }

    public override bool IsShared => true;

    // Run without a machine, a shared state could only guess whose it is.
    public override void Begin() => throw NoMachine();

    public override void End() => throw NoMachine();

    public override void Update() => throw NoMachine();

    internal override void Begin(StateMachine machine)
    {
    }

    internal override void End(StateMachine machine)
    {
    }

    internal override void Update(StateMachine machine)
    {
    }

    private InvalidOperationException NoMachine() =>
        new($"State {Name} is shared by every machine of its kind: it runs through the machine it is in.");
}

/// <summary>
/// A shared state that runs its machine's method for its type (<see cref="IStateSwitch{TType}"/>), as a
/// <see cref="SwitchedState{TType}"/> does for the one machine it belongs to.
/// </summary>
public sealed class SharedSwitchedState<TType>(TType type, string name) : SharedState(name, Convert.ToInt32(type)) where TType : struct, Enum
{
    internal override void Begin(StateMachine machine) => ((IStateSwitch<TType>)machine).OnStateBegin(type);

    internal override void End(StateMachine machine) => ((IStateSwitch<TType>)machine).OnStateEnd(type);

    internal override void Update(StateMachine machine) => ((IStateSwitch<TType>)machine).OnStateUpdate(type);
}
