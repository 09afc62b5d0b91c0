using System.Reflection;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>
/// Base of every behaviour state machine. A concrete machine holds one <see cref="State"/> field per
/// state; <see cref="InitStates{TEnum}"/> names each after its field, takes its id from the state
/// enumeration and binds the methods "State_" + name + "_Begin" / "_End" / "_Update".
/// </summary>
public class StateMachine
{
    public enum EStateType
    {
        Begin = 0,
        Update = 1,
        End = 2,
    }

    public enum EInsertType
    {
        Before = 0,
        After = 1,
    }

    internal const string StateMethodPrefix = "State_";
    private static readonly string _emptyStateName = "Empty";

    private State? _state;
    // The bound states: the machine's own list, or the one its kind shares (SharedStates).
    private List<State> _allState;
    private readonly List<State> _ownStates = new();
    private readonly State _emptyState = new() { Name = _emptyStateName };
    private int _entryStateId;
    private float _stateElapsedTime;
    // While held: the scaled clock's reading since the machine stopped being updated.
    private float _heldSince = float.NaN;

    public StateMachine() => _allState = _ownStates;

    public State? PreviousState { get; private set; }

    public static string EmptyStateName => _emptyStateName;

    /// <summary>Seconds in the current state: ticked by <see cref="UpdateState"/>, read off the clock while held.</summary>
    public float StateElapsedTime => float.IsNaN(_heldSince) ? _stateElapsedTime : _stateElapsedTime + (Time.TimeSinceStart - _heldSince);

    /// <summary>True between <see cref="HoldStateTime"/> and <see cref="ReleaseStateTime"/>.</summary>
    public bool StateTimeHeld => !float.IsNaN(_heldSince);

    /// <summary>
    /// For a machine that stops being updated for a while: its state time goes on, read off the scaled clock instead
    /// of ticked, until <see cref="ReleaseStateTime"/> takes the reading over and ticking resumes.
    /// </summary>
    public void HoldStateTime()
    {
        if (float.IsNaN(_heldSince))
            _heldSince = Time.TimeSinceStart;
    }

    public void ReleaseStateTime()
    {
        if (float.IsNaN(_heldSince))
            return;
        _stateElapsedTime = StateElapsedTime;
        _heldSince = float.NaN;
    }

    public int EntryStateId => _entryStateId;

    /// <summary>
    /// Binds the states and records the entry id; does not switch. Uses the machine's registration
    /// table when it has one (trimmed builds), reflection otherwise.
    /// </summary>
    public void InitStates<TEnum>(TEnum entryState) where TEnum : struct, Enum
    {
        _entryStateId = EnumMembers<TEnum>.IdOf(entryState);
        if (SharedStates() is { } shared)
        {
            _allState = shared;
            return;
        }
        // A new or renewed machine fills its own empty list with its own empty state; one bound before gets a new list
        // and empty state, so whoever holds the old ones keeps what they were.
        if (ReferenceEquals(_allState, _ownStates) && _ownStates.Count == 0)
            _ownStates.Add(_emptyState);
        else
            _allState = [new State { Name = _emptyStateName }];
        if (BindStates())
            return;

        var table = CreateRegistrationTable();
        if (table is not null)
            BindFromTable<TEnum>(table);
        else
            BindByReflection<TEnum>();
    }

    /// <summary>
    /// Override to bind the states in code, each with <see cref="AddState"/> (states that run their own actions need
    /// neither a table nor reflection); false leaves the binding to the table or to reflection.
    /// </summary>
    protected virtual bool BindStates() => false;

    /// <summary>
    /// Override to give the machine the states every machine of its kind holds, bound once (<see cref="SharedState"/>):
    /// the list starts with an empty state named <see cref="EmptyStateName"/> and is never changed. A machine made
    /// by the hundred then makes no states of its own. Null (the default) binds the machine's own states.
    /// </summary>
    protected virtual List<State>? SharedStates() => null;

    /// <summary>Adds a state bound by <see cref="BindStates"/> under its name and id; <paramref name="capacity"/> sizes the list once.</summary>
    protected void AddState(State state, string name, int id, int capacity = 0)
    {
        if (_allState.Capacity < capacity)
            _allState.Capacity = capacity;
        state.Name = name;
        state.Id = id;
        _allState.Add(state);
    }

    /// <summary>Makes <paramref name="entryStateId"/> the entry of a machine whose states are bound already.</summary>
    protected void SetEntryStateId(int entryStateId) => _entryStateId = entryStateId;

    /// <summary>
    /// Override to describe the states without reflection: list each state field in field order
    /// with its three methods. The result must equal what reflective binding would produce.
    /// </summary>
    protected virtual StateRegistrationTable? CreateRegistrationTable() => null;

    private void BindFromTable<TEnum>(StateRegistrationTable table) where TEnum : struct, Enum
    {
        foreach (var entry in table.Entries)
        {
            var state = entry.State;
            if (state is null)
                continue;
            state.Name = entry.Name;
            if (state.SkipAutoInit)
                continue;
            state.BeginAction = entry.Begin;
            state.EndAction = entry.End;
            state.UpdateAction = entry.Update;
            AssignId<TEnum>(state);
            _allState.Add(state);
        }
    }

    private void BindByReflection<TEnum>() where TEnum : struct, Enum
    {
        var type = GetType();
        var candidates = StateBindingCache.StateMethods(type);
        var fields = StateBindingCache.StateFields(type);
        _allState.Capacity = Math.Max(_allState.Capacity, _allState.Count + fields.Length);
        foreach (var field in fields)
        {
            if (field.GetValue(this) is not State state)
                continue;
            state.Name = field.Name;
            if (state.SkipAutoInit)
                continue;
            state.Bind(this,
                StateMethod.Of(StateBindingCache.Named(type, candidates, StateMethodPrefix, state.Name, "_Begin")),
                StateMethod.Of(StateBindingCache.Named(type, candidates, StateMethodPrefix, state.Name, "_End")),
                StateMethod.Of(StateBindingCache.Named(type, candidates, StateMethodPrefix, state.Name, "_Update")));
            AssignId<TEnum>(state);
            _allState.Add(state);
        }
    }

    /// <summary>A state enumeration member's number, without boxing it.</summary>
    protected static int IdOf<TEnum>(TEnum state) where TEnum : struct, Enum => EnumMembers<TEnum>.IdOf(state);

    private static void AssignId<TEnum>(State state) where TEnum : struct, Enum
    {
        // By exact member name, so aliases of one value still bind each of their states.
        var index = Array.IndexOf(EnumMembers<TEnum>.Names, state.Name);
        if (index >= 0)
            state.Id = EnumMembers<TEnum>.Ids[index];
    }

    // An enumeration's members never change, so each state enumeration is listed once per run.
    private static class EnumMembers<TEnum> where TEnum : struct, Enum
    {
        public static readonly string[] Names = Enum.GetNames<TEnum>();
        public static readonly TEnum[] Values = Enum.GetValues<TEnum>();
        public static readonly int[] Ids = Values.Select(v => Convert.ToInt32(v)).ToArray();

        /// <summary>The member's number, without boxing it.</summary>
        public static int IdOf(TEnum value)
        {
            var values = Values;
            for (var i = 0; i < values.Length; i++)
            {
                if (EqualityComparer<TEnum>.Default.Equals(values[i], value))
                    return Ids[i];
            }
            return Convert.ToInt32(value);
        }
    }

    /// <summary>The first candidate whose name equals <paramref name="methodName"/> when both are lower-cased.</summary>
    public static MethodInfo? FindMethod(string methodName, IReadOnlyList<MethodInfo> methods)
    {
        var wanted = methodName.ToLowerInvariant();
        foreach (var method in methods)
        {
            if (string.Equals(method.Name.ToLowerInvariant(), wanted, StringComparison.Ordinal))
                return method;
        }
        return null;
    }

    // Binding replaces the list instead of changing it, so holding the current one is a snapshot
    // without copying it on every switch.
    public bool SwitchState(int newStateId, bool force = false)
    {
        var states = _allState;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Id == newStateId)
                return SwitchState(states[i], force);
        }
        return false;
    }

    public bool SwitchState(string newStateName, bool force = false)
    {
        var states = _allState;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == newStateName)
                return SwitchState(states[i], force);
        }
        return false;
    }

    public bool SwitchState(State? newState, bool force = false)
    {
        if (ReferenceEquals(newState, _state) && !force)
            return false;

        if (_state is not null)
        {
            var leaving = _state;
            leaving.End(this);
            PreviousState = leaving;
        }

        _state = newState;
        ZeroStateTime();
        newState?.Begin(this);
        return true;
    }

    public void SwitchToEntryState() => SwitchState(_entryStateId, true);

    public virtual void ResetLogic() => SwitchState(_entryStateId, true);

    public void SwitchToEmptyState() => SwitchState(_emptyStateName, false);

    public virtual void UpdateState(float deltaTime)
    {
        _stateElapsedTime += deltaTime;
        _state?.Update(this);
    }

    public virtual void Clean() => ZeroStateTime();

    private void ZeroStateTime()
    {
        _stateElapsedTime = 0f;
        if (!float.IsNaN(_heldSince))
            _heldSince = Time.TimeSinceStart;
    }

    /// <summary>Forgets the current state without running its end action.</summary>
    public void CleanState() => _state = null;

    public State? CurrentState => _state;

    public int GetCurStateId() => _state?.Id ?? 0;

    public string GetCurStateName() => _state?.Name ?? "None";

    public bool IsState(State theState) => _state is not null && ReferenceEquals(_state, theState);

    public List<State> GetAllStates() => new(_allState);

    /// <summary>The bound states, without a copy (binding replaces the list, so this one stays as it was then).</summary>
    public IReadOnlyList<State> AllStates => _allState;

    public void ReplaceOldAction(State state, Action? newAction, EStateType type)
    {
        switch (type)
        {
            case EStateType.Begin: state.BeginAction = newAction; break;
            case EStateType.Update: state.UpdateAction = newAction; break;
            case EStateType.End: state.EndAction = newAction; break;
        }
    }

    public void InsertNewAction(State state, Action newAction, EStateType type, EInsertType insertType)
    {
        switch (type)
        {
            case EStateType.Begin: state.BeginAction = Combine(state.BeginAction, newAction, insertType); break;
            case EStateType.Update: state.UpdateAction = Combine(state.UpdateAction, newAction, insertType); break;
            case EStateType.End: state.EndAction = Combine(state.EndAction, newAction, insertType); break;
        }
    }

    private static Action Combine(Action? old, Action added, EInsertType insertType)
    {
        if (old is null)
            return added;
        return insertType == EInsertType.After
            ? () => { old(); added(); }
            : () => { added(); old(); };
    }
}
