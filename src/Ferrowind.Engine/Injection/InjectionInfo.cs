/*
 * Works out by reflection which members of a type carry [Inject], and in which order they are
 * listed. For looks the type up in a shared cache and runs Build on a miss. The list holds fields
 * and properties from base to derived, then methods in the same order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ferrowind.Engine.Injection;

/// <summary>The [Inject] members of a type, base class first, found once per type.</summary>
internal sealed class InjectionInfo
{
    /// <summary>
    /// Static, so all containers share it; racing threads may both run Build, but one stored result
    /// is returned to both.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, InjectionInfo> Cache = new();

    private InjectionInfo(List<InjectMember> members) => Members = members;

    public IReadOnlyList<InjectMember> Members { get; }

    public bool IsEmpty => Members.Count == 0;

    public static InjectionInfo For(Type type) => Cache.GetOrAdd(type, Build);

    private static InjectionInfo Build(Type type)
    {
        var chain = new List<Type>();
        // For C : B : A this collects C, B, A, reversed below to A, B, C.
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        // DeclaredOnly keeps inherited members from being listed again at each level, while
        // walking the chain still reaches private members of base classes.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var members = new List<InjectMember>();
        foreach (Type t in chain)
        {
            foreach (FieldInfo f in t.GetFields(flags))
            {
                if (f.GetCustomAttribute<InjectAttribute>() is { } a) members.Add(new InjectMember(f, a.Optional));
            }
            foreach (PropertyInfo p in t.GetProperties(flags))
            {
                if (p.GetCustomAttribute<InjectAttribute>() is { } a) members.Add(new InjectMember(p, a.Optional));
            }
        }
        // Methods run after every field is set, so an injection method may already use them.
        foreach (Type t in chain)
        {
            foreach (MethodInfo m in t.GetMethods(flags))
            {
                if (m.GetCustomAttribute<InjectAttribute>() is { } a) members.Add(new InjectMember(m, a.Optional));
            }
        }
        return new InjectionInfo(members);
    }
}
