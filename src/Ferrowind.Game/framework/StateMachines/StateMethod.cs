using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>
/// A machine's state method ("State_" + name + "_Begin"…) as every machine of the type calls it: one compiled call
/// per method, made the first time a machine binds it, run on whichever machine the state belongs to.
/// </summary>
internal sealed class StateMethod
{
    private static readonly ConcurrentDictionary<MethodInfo, StateMethod> Cache = new();

    private readonly MethodInfo _method;
    private readonly Action<StateMachine> _run;

    private StateMethod(MethodInfo method)
    {
        _method = method;
        var machine = Expression.Parameter(typeof(StateMachine), "machine");
        _run = Expression.Lambda<Action<StateMachine>>(Expression.Call(Expression.Convert(machine, method.DeclaringType!), method), machine).Compile();
    }

    public static StateMethod? Of(MethodInfo? method) => method is null ? null : Cache.GetOrAdd(method, static m => new StateMethod(m));

    public void Run(StateMachine machine) => _run(machine);

    /// <summary>The method as a delegate on <paramref name="machine"/>, as binding it directly makes it.</summary>
    public Action Bind(StateMachine machine) => (Action)Delegate.CreateDelegate(typeof(Action), machine, _method);
}
