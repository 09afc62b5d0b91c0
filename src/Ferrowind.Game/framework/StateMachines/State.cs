namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>
/// One state of a <see cref="StateMachine"/>: a name, an id and up to three actions. A state bound by its machine's
/// method names runs those methods through calls its machine type shares (<see cref="StateMethod"/>), so a new machine
/// makes no delegate per action; reading an action gives the delegate to the method on this machine, made then.
/// </summary>
public class State
{
    public string Name = "Unknow";
    public int Id;
    private Action? _begin, _end, _update;
    private StateMethod? _sharedBegin, _sharedEnd, _sharedUpdate;
    private StateMachine? _machine;

    /// <summary>When set, binding names the state but neither binds nor lists it.</summary>
    public bool SkipAutoInit;

    public Action? BeginAction
    {
        get => _begin ??= _sharedBegin?.Bind(_machine!);
        set
        {
            RefuseActionIfShared();
            (_begin, _sharedBegin) = (value, null);
        }
    }

    public Action? EndAction
    {
        get => _end ??= _sharedEnd?.Bind(_machine!);
        set
        {
            RefuseActionIfShared();
            (_end, _sharedEnd) = (value, null);
        }
    }

    public Action? UpdateAction
    {
        get => _update ??= _sharedUpdate?.Bind(_machine!);
        set
        {
            RefuseActionIfShared();
            (_update, _sharedUpdate) = (value, null);
        }
    }

    /// <summary>
    /// True for a state every machine of a kind holds (<see cref="SharedState"/>): it keeps nothing of any one
    /// machine, so no action may be set on it, and it runs through the machine it is in.
    /// </summary>
    public virtual bool IsShared => false;

    private void RefuseActionIfShared()
    {
        if (IsShared)
            throw new InvalidOperationException($"State {Name} is shared by every machine of its kind: an action set on it would change them all.");
    }

    // What a machine runs when it enters, leaves or updates the state; a shared state runs through that machine.
    internal virtual void Begin(StateMachine machine) => Begin();

    internal virtual void End(StateMachine machine) => End();

    internal virtual void Update(StateMachine machine) => Update();

    /// <summary>Binds the three actions to methods of <paramref name="machine"/> (each may be none).</summary>
    internal void Bind(StateMachine machine, StateMethod? begin, StateMethod? end, StateMethod? update)
    {
        RefuseActionIfShared();
        _machine = machine;
        (_begin, _sharedBegin) = (null, begin);
        (_end, _sharedEnd) = (null, end);
        (_update, _sharedUpdate) = (null, update);
    }

    /// <summary>Puts a method of <paramref name="machine"/>, run through its shared call, in place of one action.</summary>
    internal void Replace(StateMachine machine, StateMachine.EStateType type, StateMethod method)
    {
        RefuseActionIfShared();
        _machine = machine;
        switch (type)
        {
            case StateMachine.EStateType.Begin: (_begin, _sharedBegin) = (null, method); break;
            case StateMachine.EStateType.End: (_end, _sharedEnd) = (null, method); break;
            case StateMachine.EStateType.Update: (_update, _sharedUpdate) = (null, method); break;
        }
    }

    public virtual void Begin()
    {
        if (_begin is { } action)
            action();
        else
            _sharedBegin?.Run(_machine!);
    }

    public virtual void End()
    {
        if (_end is { } action)
            action();
        else
            _sharedEnd?.Run(_machine!);
    }

    public virtual void Update()
    {
        if (_update is { } action)
            action();
        else
            _sharedUpdate?.Run(_machine!);
    }

    public override string ToString() => $"{Name}({Id})";
}
