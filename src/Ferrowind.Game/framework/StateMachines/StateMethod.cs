using System.Collections.Concurrent;
using System.Reflection;

namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>
/// A machine's state method ("State_" + name + "_Begin"…) as every machine of the type calls it: one open delegate
/// per method, made the first time a machine binds it, run on whichever machine the state belongs to. The delegate is
/// bound, not compiled: a new machine type's first states cost no code generation in the frame it starts in.
/// </summary>
internal sealed class StateMethod
{
    private static readonly ConcurrentDictionary<MethodInfo, StateMethod> Cache = new();

    private readonly MethodInfo _method;
    private readonly Action<StateMachine> _run;

    private StateMethod(MethodInfo method)
    {
        _method = method;
        _run = (Action<StateMachine>)OpenCall.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
    }

    private static readonly MethodInfo OpenCall = typeof(StateMethod).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;

    // The method called on any machine of its declaring type (virtually, as a call on the machine would be).
    private static Action<StateMachine> Open<TMachine>(MethodInfo method) where TMachine : StateMachine
    {
        var call = method.CreateDelegate<Action<TMachine>>();
        return machine => call((TMachine)machine);
    }

    public static StateMethod? Of(MethodInfo? method) => method is null ? null : Cache.GetOrAdd(method, static m => new StateMethod(m));

    public void Run(StateMachine machine) => _run(machine);

    /// <summary>The method as a delegate on <paramref name="machine"/>, as binding it directly makes it.</summary>
    public Action Bind(StateMachine machine) => (Action)Delegate.CreateDelegate(typeof(Action), machine, _method);
}
