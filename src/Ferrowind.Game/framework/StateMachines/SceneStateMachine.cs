/*
 * Runs one State at a time for a scene component, using the State fields and methods its subclass
 * declares. InitStates names the states and binds their actions, so it comes before the first
 * SwitchState. A switch runs the old state's End and then the new one's Begin, and UpdateState
 * runs the current state's Update.
 */
using System.Reflection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>
/// A scene-component state machine with simpler binding: no ids, entry state, "Empty" state or
/// elapsed time, and action methods named "State_" + name + "Begin" (no underscore before the suffix).
/// </summary>
public class SceneStateMachine : Behaviour
{
    private const BindingFlags AllInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private State? _state;
    private List<State> _allState = new();

    public State? PreviousState { get; private set; }

    public void InitStates()
    {
        _allState = new List<State>();
        // Bind makes a plain Action, which only a parameterless void method fits.
        var methods = GetType().GetMethods(AllInstance).Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void)).ToArray();
        foreach (var field in StateBindingCache.StateFields(GetType()))
        {
            // A field still null here is left out, so states must be created before InitStates.
            if (field.GetValue(this) is not State state)
                continue;
            state.Name = field.Name;
            // Field Idle binds State_IdleBegin, ignoring case; with no match the action is null
            // and that phase does nothing.
            state.BeginAction = Bind(StateMachine.FindMethod("State_" + state.Name + "Begin", methods));
            state.EndAction = Bind(StateMachine.FindMethod("State_" + state.Name + "End", methods));
            state.UpdateAction = Bind(StateMachine.FindMethod("State_" + state.Name + "Update", methods));
            _allState.Add(state);
        }
    }

    private Action? Bind(MethodInfo? method) =>
        method is null ? null : (Action)Delegate.CreateDelegate(typeof(Action), this, method);

    public void SwitchState(State? newState, bool force = false)
    {
        if (ReferenceEquals(newState, _state) && !force)
            return;
        if (_state is not null)
        {
            var leaving = _state;
            leaving.End();
            PreviousState = leaving;
        }
        // Set before Begin runs, so a Begin that switches again leaves this state properly.
        _state = newState;
        newState?.Begin();
    }

    public void UpdateState() => _state?.Update();

    public List<State> GetAllStates() => new(_allState);

    /// <summary>
    /// Runs no End and leaves PreviousState as it was.
    /// </summary>
    public void CleanState() => _state = null;

    public bool IsState(State theState) => _state is not null && ReferenceEquals(_state, theState);
}
