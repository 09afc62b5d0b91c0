using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// Copies components for instantiation. Each copy is a freshly constructed component (so collections its field
/// initialisers make are its own), then takes the original's data: values and strings as they are, references into
/// the original hierarchy pointed at the copy, arrays and lists copied. Any other object the copy's constructor did
/// not make itself (a settings record, a shared asset) is shared with the original; delegates are not copied.
/// A recycled copy keeps a note of the arrays and lists its reset made for it; at its next reset, a field that still
/// holds the one made for it gets it refilled with the original's items (an array of the same length, a list cleared
/// first) instead of a new one, so the copy's items are a fresh copy's. Whoever kept such an array or list of a copy
/// given up sees it refilled, as whoever kept the copy's components sees them reset.
/// </summary>
internal static class ObjectCloner
{
    public static Component CreateCopy(Component original)
    {
        var copy = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        if (original is Behaviour behaviour) ((Behaviour)copy).SetEnabledSilently(behaviour.Enabled);
        return copy;
    }

    /// <summary>
    /// Copies each original's fields into its copy. With <paramref name="notes"/> (a recycled copy's reset), the
    /// arrays and lists made for the copy are noted, and those its last reset made that it still holds are refilled.
    /// </summary>
    public static void CopyFields(List<(Component Original, Component Copy)> pairs, Dictionary<EngineObject, EngineObject> map, CollectionNotes? notes = null)
    {
        foreach ((Component original, Component copy) in pairs)
        {
            CopierOf(original.GetType())(original, copy, map, notes);
            copy.CopySettingsFrom(original);
        }
    }

    /// <summary>
    /// Starts compiling, on a worker thread, the copiers of every component type of <paramref name="template"/> (its
    /// children's too) that has none yet, so that its first copy does not compile them in its frame. A copy that
    /// comes before a copier is done never waits for the worker: it compiles the type itself, and the first copier
    /// done is the one kept. The copiers are the same code either way, only the frame that pays for them differs.
    /// </summary>
    public static void Prepare(GameObject template)
    {
        var components = new List<Component>();
        template.GetComponentsInChildren(true, components);
        List<Lazy<Copier>>? pending = null;
        foreach (Component component in components)
        {
            Lazy<Copier> copier = Copiers.GetOrAdd(component.GetType(), NewCopier);
            if (!copier.IsValueCreated && !(pending ??= []).Contains(copier)) pending.Add(copier);
        }
        if (pending is null) return;
        ThreadPool.UnsafeQueueUserWorkItem(static copiers =>
        {
            foreach (Lazy<Copier> copier in copiers)
            {
                // A type that cannot be copied fails its first copy, on the loop's thread, with the same error.
                try { _ = copier.Value; }
                catch (Exception) { }
            }
        }, pending, preferLocal: false);
    }

    /// <summary>Whether the copier of <paramref name="type"/> is compiled.</summary>
    internal static bool HasCopier(Type type) => Copiers.TryGetValue(type, out Lazy<Copier>? copier) && copier.IsValueCreated;

    private delegate void Copier(Component original, Component copy, Dictionary<EngineObject, EngineObject> map, CollectionNotes? notes);

    private static Copier CopierOf(Type type) => Copiers.GetOrAdd(type, NewCopier).Value;

    // Built per type by each thread that asks before one is done (the loop's thread never waits for a worker); the first done is kept.
    private static readonly Func<Type, Lazy<Copier>> NewCopier = static type => new(() => BuildCopier(type), LazyThreadSafetyMode.PublicationOnly);

    private static readonly ConcurrentDictionary<Type, Lazy<Copier>> Copiers = new();

    /// <summary>
    /// One compiled copy of every field of a component type: values and strings assigned as they are (no boxing),
    /// arrays and lists through <see cref="CopyCollection"/>, other references through <see cref="CopyReference"/>.
    /// Read-only fields go through reflection.
    /// </summary>
    private static Copier BuildCopier(Type t)
    {
        var original = Expression.Parameter(typeof(Component), "original");
        var copy = Expression.Parameter(typeof(Component), "copy");
        var map = Expression.Parameter(typeof(Dictionary<EngineObject, EngineObject>), "map");
        var notes = Expression.Parameter(typeof(CollectionNotes), "notes");
        var from = Expression.Variable(t, "from");
        var to = Expression.Variable(t, "to");
        var body = new List<Expression> { Expression.Assign(from, Expression.Convert(original, t)), Expression.Assign(to, Expression.Convert(copy, t)) };
        FieldInfo[] fields = FieldsOf(t);
        foreach (FieldInfo field in fields)
        {
            Type fieldType = field.FieldType;
            bool plain = fieldType.IsValueType || fieldType == typeof(string);
            if (IsCollection(fieldType))
            {
                var place = new Expression[] { notes, map };
                if (field.IsInitOnly)
                {
                    body.Add(Expression.Call(CopyReadOnlyCollectionMethod, [Expression.Constant(field), original, copy, .. place]));
                    continue;
                }
                body.Add(Expression.Assign(Expression.Field(to, field), Expression.Convert(Expression.Call(CopyCollectionMethod,
                    [Expression.Convert(Expression.Field(from, field), typeof(object)), Expression.Convert(Expression.Field(to, field), typeof(object)), .. place]), fieldType)));
                continue;
            }
            if (field.IsInitOnly)
            {
                body.Add(Expression.Call(CopyReadOnlyMethod, Expression.Constant(field), original, copy, map));
                continue;
            }
            Expression value = Expression.Field(from, field);
            if (!plain)
            {
                value = Expression.Convert(
                    Expression.Call(CopyReferenceMethod, Expression.Convert(value, typeof(object)), Expression.Convert(Expression.Field(to, field), typeof(object)), map),
                    fieldType);
            }
            body.Add(Expression.Assign(Expression.Field(to, field), value));
        }
        return Expression.Lambda<Copier>(Expression.Block([from, to], body), original, copy, map, notes).Compile();
    }

    /// <summary>A field of an array or list type: copied, and on a copy that may be recycled, refilled when reused.</summary>
    private static bool IsCollection(Type fieldType) => fieldType.IsSZArray || IsGenericList(fieldType);

    /// <summary>
    /// What an array or list field of the copy holds: the one made for it by the copy's last reset, refilled, when it
    /// still holds that one (it is the copy's own) and it can take the original's items; else a copy made now. With
    /// <paramref name="notes"/> the result is noted as the copy's own when it was made for it.
    /// </summary>
    private static object? CopyCollection(object? value, object? current, CollectionNotes? notes, Dictionary<EngineObject, EngineObject> map)
    {
        object? result;
        if (value is null)
            result = null;
        else if (notes?.Previous is { } own && ReferenceEquals(own, current) && !ReferenceEquals(own, value) && Refill(value, own, map))
            result = own;
        else
            result = CopyReference(value, current, map);
        // An empty array is shared with the original, and a list of a type of its own is not copied: neither is the copy's.
        notes?.Note(result is not null && !ReferenceEquals(result, value) && (result is Array || IsGenericList(result.GetType())) ? result : null);
        return result;
    }

    private static void CopyReadOnlyCollection(FieldInfo field, Component original, Component copy, CollectionNotes? notes, Dictionary<EngineObject, EngineObject> map)
    {
        object? current = field.GetValue(copy);
        object? result = CopyCollection(field.GetValue(original), current, notes, map);
        if (!ReferenceEquals(result, current)) field.SetValue(copy, result);
    }

    // The original's items into the copy's own array or list, pointed at the copy's objects; false (nothing done)
    // when it cannot take them: another type, or an array of another length.
    private static bool Refill(object value, object own, Dictionary<EngineObject, EngineObject> map)
    {
        if (value.GetType() != own.GetType()) return false;
        if (value is Array from)
        {
            var to = (Array)own;
            if (from.Length != to.Length) return false;
            Array.Copy(from, to, from.Length);
            RemapItems(to, map);
            return true;
        }
        if (!IsGenericList(value.GetType())) return false;
        ListFillerOf(value.GetType())((IList)value, (IList)own, map);
        return true;
    }

    /// <summary>
    /// Puts a recycled component's reference fields back to what its constructor gave them, so that
    /// <see cref="CopyFields"/> then makes it what a fresh copy is; null when the type cannot be brought back in place
    /// and a recycled copy must get a new component instead (<see cref="Reusable"/>).
    /// </summary>
    public static Func<Component, bool>? ResetterOf(Type type) => Resetters.GetOrAdd(type, static t => Reusable(t) is { } fields ? BuildResetter(t, fields) : null);

    private static readonly ConcurrentDictionary<Type, Func<Component, bool>?> Resetters = new();

    /// <summary>
    /// How to bring a type's fields back to what its constructor gave them, when that can be done in place: each
    /// writable reference field its constructor leaves null (or sets to one delegate to a static method, shared by
    /// all instances: two constructions tell) is set to that again; arrays and lists are skipped, since a copy makes them anew from the
    /// template whatever its constructor made; a read-only collection of the framework's own (dictionary, set, queue,
    /// stack) that the constructor makes empty is emptied. Such a component holds nothing else of its own beyond what
    /// an instantiation copies, so resetting it and copying the template again makes it a fresh copy. A type that
    /// makes any other object of its own in its constructor (a settings record, a bound delegate) or that takes part
    /// in the copy itself (<see cref="Component.Attached"/>, <see cref="Component.CopySettingsFrom"/>) gives null,
    /// unless it brings back what its constructor made itself (<see cref="Component.ResetForReuse"/>): then the
    /// objects of the classes up to the one that does so are its own to reset, and it may take settings in the copy.
    /// </summary>
    private static ((FieldInfo Field, object? Value)[] Assigned, FieldInfo[] Emptied, bool Itself)? Reusable(Type type)
    {
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Type? resetsItself = type.GetMethod(nameof(Component.ResetForReuse), instance)?.DeclaringType is { } declaring && declaring != typeof(Component)
            ? declaring
            : null;
        if (type.GetMethod(nameof(Component.Attached), instance)?.DeclaringType != typeof(Component)
            || (resetsItself is null && type.GetMethod(nameof(Component.CopySettingsFrom), instance)?.DeclaringType != typeof(Component)))
            return null;
        object first, second;
        try
        {
            first = Activator.CreateInstance(type, nonPublic: true)!;
            second = Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception)
        {
            return null;
        }
        var assigned = new List<(FieldInfo, object?)>();
        var emptied = new List<FieldInfo>();
        foreach (FieldInfo field in FieldsOf(type))
        {
            Type fieldType = field.FieldType;
            if (fieldType.IsValueType || fieldType == typeof(string)) continue;
            object? a = field.GetValue(first), b = field.GetValue(second);
            if (a is Array || a is not null && IsGenericList(a.GetType())) continue;
            // One object every instance shares may belong to the loop the constructions ran in: only a delegate to
            // a static method (which holds nothing) is taken as shared for good.
            if (ReferenceEquals(a, b) && (a is null || a is Delegate { Target: null }))
            {
                if (!field.IsInitOnly) assigned.Add((field, a));
                continue;
            }
            if (field.IsInitOnly && a is not null && a.GetType().IsGenericType && EmptiedKinds.Contains(a.GetType().GetGenericTypeDefinition())
                && a.GetType().GetProperty("Count")?.GetValue(a) is 0 && fieldType.GetMethod("Clear", Type.EmptyTypes) is not null)
            {
                emptied.Add(field);
                continue;
            }
            if (resetsItself is not null && field.DeclaringType!.IsAssignableFrom(resetsItself))
                continue;
            return null;
        }
        return (assigned.ToArray(), emptied.ToArray(), resetsItself is not null);
    }

    private static readonly HashSet<Type> EmptiedKinds = [typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(SortedDictionary<,>), typeof(SortedSet<>)];

    // The component's own reset first (when it has one; false leaves everything as it was), then its fields.
    private static Func<Component, bool> BuildResetter(Type type, ((FieldInfo Field, object? Value)[] Assigned, FieldInfo[] Emptied, bool Itself) fields)
    {
        var component = Expression.Parameter(typeof(Component), "component");
        var target = Expression.Variable(type, "target");
        var done = Expression.Label(typeof(bool), "done");
        var body = new List<Expression> { Expression.Assign(target, Expression.Convert(component, type)) };
        if (fields.Itself)
        {
            MethodInfo own = typeof(Component).GetMethod(nameof(Component.ResetForReuse), BindingFlags.Instance | BindingFlags.NonPublic)!;
            body.Add(Expression.IfThen(Expression.Not(Expression.Call(component, own)), Expression.Return(done, Expression.Constant(false))));
        }
        foreach ((FieldInfo field, object? value) in fields.Assigned)
            body.Add(Expression.Assign(Expression.Field(target, field), Expression.Constant(value, field.FieldType)));
        foreach (FieldInfo field in fields.Emptied)
            body.Add(Expression.Call(Expression.Field(target, field), field.FieldType.GetMethod("Clear", Type.EmptyTypes)!));
        body.Add(Expression.Label(done, Expression.Constant(true)));
        return Expression.Lambda<Func<Component, bool>>(Expression.Block([target], body), component).Compile();
    }

    private static readonly MethodInfo CopyReferenceMethod = typeof(ObjectCloner).GetMethod(nameof(CopyReference), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo CopyReadOnlyMethod = typeof(ObjectCloner).GetMethod(nameof(CopyReadOnly), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo CopyCollectionMethod = typeof(ObjectCloner).GetMethod(nameof(CopyCollection), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo CopyReadOnlyCollectionMethod = typeof(ObjectCloner).GetMethod(nameof(CopyReadOnlyCollection), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>What a reference field of the copy holds: the copy of an object of the hierarchy, a copied array or list, or else what the copy made itself, or else the original's.</summary>
    private static object? CopyReference(object? value, object? current, Dictionary<EngineObject, EngineObject> map) => value switch
    {
        null => null,
        string => value,
        EngineObject => Remap(value, map),
        Delegate => current,
        Array array => CopyArray(array, map),
        IList list when IsGenericList(value.GetType()) => CopyList(list, map),
        _ => current ?? value,
    };

    private static void CopyReadOnly(FieldInfo field, Component original, Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        object? value = field.GetValue(original);
        if (value is null || field.FieldType.IsValueType || value is string)
            field.SetValue(copy, value);
        else
            field.SetValue(copy, CopyReference(value, field.GetValue(copy), map));
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        var result = new List<FieldInfo>();
        for (Type? current = type; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            result.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return result.ToArray();
    }

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static Array CopyArray(Array array, Dictionary<EngineObject, EngineObject> map)
    {
        // An empty array holds nothing to share: the copy may keep the same one.
        if (array.Length == 0) return array;
        var copy = (Array)array.Clone();
        RemapItems(copy, map);
        return copy;
    }

    private static void RemapItems(Array array, Dictionary<EngineObject, EngineObject> map)
    {
        if (array is not object[] items || !HoldsObjects(array.GetType())) return;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i] is EngineObject original && map.TryGetValue(original, out EngineObject? mapped)) items[i] = mapped;
        }
    }

    /// <summary>Whether an array type's items are scene objects or components, to point at their copies.</summary>
    private static bool HoldsObjects(Type arrayType) =>
        ObjectArrays.GetOrAdd(arrayType, static t => t.IsSZArray && typeof(EngineObject).IsAssignableFrom(t.GetElementType()));

    private static readonly ConcurrentDictionary<Type, bool> ObjectArrays = new();

    private static IList CopyList(IList list, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = ListMakerOf(list.GetType())(list.Count);
        ListFillerOf(list.GetType())(list, copy, map);
        return copy;
    }

    /// <summary>Per list type, a compiled <see cref="Fill{T}"/>.</summary>
    private static Action<IList, IList, Dictionary<EngineObject, EngineObject>> ListFillerOf(Type listType) => ListFillers.GetOrAdd(listType, static t =>
        typeof(ObjectCloner).GetMethod(nameof(Fill), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(t.GetGenericArguments()[0])
            .CreateDelegate<Action<IList, IList, Dictionary<EngineObject, EngineObject>>>());

    private static readonly ConcurrentDictionary<Type, Action<IList, IList, Dictionary<EngineObject, EngineObject>>> ListFillers = new();

    // The original list's items into the copy's, emptied first: values as they are (without boxing), objects of the
    // copied hierarchy pointed at their copies.
    private static void Fill<T>(IList original, IList copy, Dictionary<EngineObject, EngineObject> map)
    {
        List<T> from = (List<T>)original, to = (List<T>)copy;
        to.Clear();
        if (typeof(T).IsValueType)
        {
            to.AddRange(from);
            return;
        }
        for (int i = 0; i < from.Count; i++)
        {
            T item = from[i];
            to.Add(item is EngineObject obj && map.TryGetValue(obj, out EngineObject? mapped) ? (T)(object)mapped : item);
        }
    }

    /// <summary>Per list type, a compiled <c>new List&lt;T&gt;(capacity)</c>.</summary>
    private static Func<int, IList> ListMakerOf(Type listType) => ListMakers.GetOrAdd(listType, static t =>
    {
        var capacity = Expression.Parameter(typeof(int), "capacity");
        var make = Expression.New(t.GetConstructor([typeof(int)])!, capacity);
        return Expression.Lambda<Func<int, IList>>(Expression.Convert(make, typeof(IList)), capacity).Compile();
    });

    private static readonly ConcurrentDictionary<Type, Func<int, IList>> ListMakers = new();

    /// <summary>The copy of an object inside the copied hierarchy; anything else stays as it is.</summary>
    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map) =>
        value is EngineObject original && map.TryGetValue(original, out EngineObject? copy) ? copy : value;
}
