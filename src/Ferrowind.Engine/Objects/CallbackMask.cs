/*
 * Works out by reflection, once a type is first asked about, which per-frame callbacks it
 * overrides, and caches the answer as combinable bits.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ferrowind.Engine.Objects;

/// <summary>Which per-frame callbacks a behaviour type overrides, so the loop only calls what does something.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Compute; that is harmless, as its result depends
    /// on the type alone.
    /// </summary>
    public static CallbackMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        CallbackMask mask = CallbackMask.None;
        if (Overrides(type, nameof(Behaviour.Update))) mask |= CallbackMask.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) mask |= CallbackMask.LateUpdate;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) mask |= CallbackMask.FixedUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition rules out a same-named method that hides the callback with new; the
        // last test rules out the inherited empty body.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
