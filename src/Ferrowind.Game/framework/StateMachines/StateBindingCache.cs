using System.Collections.Concurrent;
using System.Reflection;

namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>Per machine type, the state fields in binding order and the "State_" methods.</summary>
internal static class StateBindingCache
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    // Machines are built on the main thread, but test runners and tools may bind on several at once.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> _methods = new();
    private static readonly ConcurrentDictionary<(Type, string, string, string), MethodInfo?> _named = new();

    /// <summary>
    /// Fields of declared type exactly <see cref="State"/>: the machine's own first, then each base
    /// class's, counting only those a subclass can see (private fields of a base are left out).
    /// </summary>
    public static FieldInfo[] StateFields(Type machineType)
    {
        if (_fields.TryGetValue(machineType, out var cached))
            return cached;

        var result = new List<FieldInfo>();
        for (var type = machineType; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            {
                if (field.FieldType != typeof(State) || field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                    continue;
                if (type != machineType && field.IsPrivate)
                    continue;
                result.Add(field);
            }
        }

        cached = result.ToArray();
        _fields[machineType] = cached;
        return cached;
    }

    public static MethodInfo[] StateMethods(Type machineType)
    {
        if (_methods.TryGetValue(machineType, out var cached))
            return cached;

        cached = machineType.GetMethods(Instance)
            .Where(m => m.Name.StartsWith(StateMachine.StateMethodPrefix, StringComparison.Ordinal)
                        && m.GetParameters().Length == 0 && m.ReturnType == typeof(void))
            .ToArray();
        _methods[machineType] = cached;
        return cached;
    }

    /// <summary>
    /// The method of <paramref name="candidates"/> named <paramref name="prefix"/> + <paramref name="state"/> +
    /// <paramref name="suffix"/> (as <see cref="StateMachine.FindMethod"/> compares them), looked up once per machine
    /// type; <paramref name="candidates"/> must be the same list for every call with that type and prefix.
    /// </summary>
    public static MethodInfo? Named(Type machineType, MethodInfo[] candidates, string prefix, string state, string suffix) =>
        _named.GetOrAdd((machineType, prefix, state, suffix),
            static (key, methods) => StateMachine.FindMethod(key.Item2 + key.Item3 + key.Item4, methods), candidates);
}
