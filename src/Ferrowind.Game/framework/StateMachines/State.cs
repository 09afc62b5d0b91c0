namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>One state of a <see cref="StateMachine"/>: a name, an id and up to three actions.</summary>
public class State
{
    public string Name = "Unknow";
    public int Id;
    public Action? BeginAction;
    public Action? EndAction;
    public Action? UpdateAction;

    /// <summary>When set, binding names the state but neither binds nor lists it.</summary>
    public bool SkipAutoInit;

    public virtual void Begin() => BeginAction?.Invoke();

    public virtual void End() => EndAction?.Invoke();

    public virtual void Update() => UpdateAction?.Invoke();

    public override string ToString() => $"{Name}({Id})";
}
