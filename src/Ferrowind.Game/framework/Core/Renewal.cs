using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// Brings an object back, in place, to what its constructor made, so that an object kept from one use to the next
/// (a monster's state machine from one life to the next, its records) starts as a new one would without making one.
/// Per type, two constructions tell what the constructor gives every field:
/// <list type="bullet">
/// <item>values, strings, nulls and delegates to static methods: set again to the constructor's;</item>
/// <item>an object the constructor makes for each instance is the instance's own: kept and brought back itself, a
/// list, dictionary, set, queue or stack emptied (the constructor makes it empty), an array of values refilled with the
/// constructor's items, a plain object (its fields values, nulls or collections) set field by field;</item>
/// <item>a delegate made later to one of the object's own methods (a cached handler) is kept: it is the delegate the
/// object would make again.</item>
/// </list>
/// A type whose constructor gives anything else (an object all instances share, one that holds its owner, a delegate of
/// its own, an object of its own in a writable field, which may have been given another's since) cannot be renewed:
/// <see cref="TryRenew"/> says false and the caller makes a new one. The per-type constructions are never used but to
/// read from, and hold nothing of a running loop.
/// </summary>
public static class Renewal
{
    private const int MaxDepth = 4;

    private static readonly ConcurrentDictionary<(Type Type, Type? Declaring), Func<object, bool>?> Renewers = new();

    /// <summary>Whether objects of <paramref name="type"/> can be renewed in place.</summary>
    public static bool CanRenew(Type type) => RenewerOf(type, null) is not null;

    /// <summary>
    /// Brings <paramref name="target"/> back to its constructor's state; false when its type cannot be, or when an
    /// object of its own is missing or of another type (then it is left part-way and must not be used again).
    /// </summary>
    public static bool TryRenew(object target) => RenewerOf(target.GetType(), null) is { } renew && renew(target);

    /// <summary>
    /// Brings back, as <see cref="TryRenew"/> does, only the fields <paramref name="declaring"/> declares (a
    /// component's own, beside what its base classes hold), whose holders give it records of its own: what its
    /// writable fields hold is taken as its own too (<see cref="TryRenew"/> trusts only read-only fields and states).
    /// </summary>
    public static bool TryRenewDeclared(object target, Type declaring) =>
        declaring.IsInstanceOfType(target) && RenewerOf(target.GetType(), declaring) is { } renew && renew(target);

    private static Func<object, bool>? RenewerOf(Type type, Type? declaring) => Renewers.GetOrAdd((type, declaring), static key =>
    {
        var t = key.Type;
        if (t.IsValueType || t.IsAbstract || t.ContainsGenericParameters || t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            return null;
        object first, second;
        try
        {
            first = Activator.CreateInstance(t, nonPublic: true)!;
            second = Activator.CreateInstance(t, nonPublic: true)!;
        }
        catch (Exception)
        {
            return null;
        }
        var target = Expression.Parameter(typeof(object), "target");
        var done = Expression.Label(typeof(bool), "done");
        var body = new List<Expression>();
        if (!Plan(t, first, second, Expression.Convert(target, t), done, body, 0, [first], key.Declaring is not null, key.Declaring))
            return null;
        body.Add(Expression.Label(done, Expression.Constant(true)));
        return Expression.Lambda<Func<object, bool>>(Expression.Block(body), target).Compile();
    });

    // The steps that bring the object at `to` (of type t) back to `pristine`'s state; false when a field cannot be.
    private static bool Plan(Type t, object pristine, object second, Expression to, LabelTarget done, List<Expression> body, int depth, List<object> path, bool trustWritable, Type? declaring = null)
    {
        if (depth > MaxDepth)
            return false;
        var fields = declaring is null ? FieldsOf(t) : declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        foreach (var field in fields)
        {
            var type = field.FieldType;
            var place = Expression.Field(to, field);
            if (type.IsValueType || type == typeof(string))
            {
                if (!field.IsInitOnly)
                    body.Add(Expression.Assign(place, Expression.Field(Expression.Constant(pristine, t), field)));
                continue;
            }
            object? a = field.GetValue(pristine), b = field.GetValue(second);
            if (a is null && b is null)
            {
                if (field.IsInitOnly)
                    continue;
                if (typeof(Delegate).IsAssignableFrom(type))
                {
                    // A handler cached later on one of the object's own methods is the one it would make again.
                    var current = Expression.Variable(type, "handler");
                    body.Add(Expression.Block([current],
                        Expression.Assign(current, place),
                        Expression.IfThen(
                            Expression.Not(Expression.AndAlso(Expression.NotEqual(current, Expression.Constant(null, type)),
                                Expression.AndAlso(Expression.Property(current, nameof(Delegate.HasSingleTarget)),
                                    Expression.ReferenceEqual(Expression.Property(current, nameof(Delegate.Target)), to)))),
                            Expression.Assign(place, Expression.Constant(null, type)))));
                }
                else
                {
                    body.Add(Expression.Assign(place, Expression.Constant(null, type)));
                }
                continue;
            }
            if (ReferenceEquals(a, b))
            {
                // A delegate to a static method holds nothing, an empty array nothing to change.
                if (a is Delegate { Target: null } or Array { Length: 0 })
                {
                    if (!field.IsInitOnly)
                        body.Add(Expression.Assign(place, Expression.Constant(a, type)));
                    continue;
                }
                return false;
            }
            if (a is null || b is null || a.GetType() != b.GetType() || path.Any(p => ReferenceEquals(p, a)) || a is Delegate or EngineObject)
                return false;
            // A writable field the constructor points at an object of its own that a read-only field holds is
            // pointed there again.
            if (!field.IsInitOnly && fields.FirstOrDefault(f => f.IsInitOnly && ReferenceEquals(f.GetValue(pristine), a)) is { } holder
                && ReferenceEquals(holder.GetValue(second), b) && type.IsAssignableFrom(holder.FieldType))
            {
                body.Add(Expression.Assign(place, Expression.Convert(Expression.Field(to, holder), type)));
                continue;
            }
            // A writable field may be given another's object later, which is not this one's to bring back: only the
            // fields of a type whose holders give it records of its own and a machine's bound states are trusted to
            // hold the object's own.
            if (!field.IsInitOnly && !trustWritable && !typeof(State).IsAssignableFrom(type))
                return false;
            if (!PlanOwn(a, b, place, done, body, depth, path, trustWritable))
                return false;
        }
        return true;
    }

    // An object the constructor made for the instance: the one the field holds is brought back itself.
    private static bool PlanOwn(object pristine, object second, Expression place, LabelTarget done, List<Expression> body, int depth, List<object> path, bool trustWritable)
    {
        var kind = pristine.GetType();
        var own = Expression.Variable(kind, "own");
        var steps = new List<Expression>
        {
            Expression.IfThen(
                Expression.OrElse(Expression.ReferenceEqual(place, Expression.Constant(null)), Expression.Not(Expression.TypeEqual(place, kind))),
                Expression.Return(done, Expression.Constant(false))),
            Expression.Assign(own, Expression.Convert(place, kind)),
        };
        if (pristine is Array array)
        {
            var element = kind.GetElementType()!;
            if (!kind.IsSZArray || (!element.IsValueType && array.Cast<object?>().Any(item => item is not null)))
                return false;
            steps.Add(Expression.IfThen(Expression.NotEqual(Expression.ArrayLength(own), Expression.Constant(array.Length)),
                Expression.Return(done, Expression.Constant(false))));
            steps.Add(Expression.Call(typeof(Array).GetMethod(nameof(Array.Copy), [typeof(Array), typeof(Array), typeof(int)])!,
                Expression.Constant(array), own, Expression.Constant(array.Length)));
        }
        else if (kind.IsGenericType && EmptiedKinds.Contains(kind.GetGenericTypeDefinition()))
        {
            if (((ICollection)pristine).Count != 0 || kind.GetMethod("Clear", Type.EmptyTypes) is not { } clear)
                return false;
            steps.Add(Expression.Call(own, clear));
        }
        else if (kind.IsClass && !typeof(IEnumerable).IsAssignableFrom(kind) && kind.Assembly == typeof(Renewal).Assembly)
        {
            if (!Plan(kind, pristine, second, own, done, steps, depth + 1, [.. path, pristine], trustWritable))
                return false;
        }
        else
        {
            return false;
        }
        body.Add(Expression.Block([own], steps));
        return true;
    }

    private static readonly HashSet<Type> EmptiedKinds =
        [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(SortedDictionary<,>), typeof(SortedSet<>)];

    private static FieldInfo[] FieldsOf(Type type)
    {
        var result = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            result.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return result.ToArray();
    }
}

