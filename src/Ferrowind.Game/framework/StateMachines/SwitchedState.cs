namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>A machine whose states run its own methods, chosen by the state's type (<see cref="SwitchedState{TType}"/>).</summary>
public interface IStateSwitch<TType> where TType : struct, Enum
{
    void OnStateBegin(TType type);

    void OnStateUpdate(TType type);

    void OnStateEnd(TType type);
}

/// <summary>
/// A state that runs its machine's method for its type, through one call per phase: a machine made often binds its
/// states without a delegate each. An action set on the state runs in place of the machine's method.
/// </summary>
public sealed class SwitchedState<TType>(IStateSwitch<TType> machine, TType type) : State where TType : struct, Enum
{
    public override void Begin()
    {
        if (BeginAction is { } action)
            action();
        else
            machine.OnStateBegin(type);
    }

    public override void Update()
    {
        if (UpdateAction is { } action)
            action();
        else
            machine.OnStateUpdate(type);
    }

    public override void End()
    {
        if (EndAction is { } action)
            action();
        else
            machine.OnStateEnd(type);
    }
}
