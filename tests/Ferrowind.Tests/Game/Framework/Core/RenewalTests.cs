/*
 * Tests Renewal, which resets a used object in place so that it can stand in for a new one. The
 * main theory fills an object with leftovers through Dirty, renews it, and has AssertSame compare
 * it field by field with a freshly built one. Both helpers walk the fields by reflection, so a
 * field added to a kept type is covered without a change here. The small nested classes each show
 * one rule: what is kept, what is dropped, and which shapes are refused.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Tests.Game.Framework.Core;

/// <summary>
/// Objects kept from one use to the next and renewed in place: whatever a use left in them, renewed they equal a new
/// one in every field, down through the objects of their own; what cannot be renewed says so.
/// </summary>
public sealed class RenewalTests
{
    // Every monster type's machine, which a monster's view reused for the next monster of its kind renews, and what a
    // reused damage handler renews.
    public static TheoryData<Type> KeptObjects()
    {
        var data = new TheoryData<Type> { typeof(AttackPool), typeof(DamageResult) };
        // The machine types are read from the controllers, so a new controller joins the theory by
        // itself. Controllers without a generic base give null, which OfType drops; several
        // controllers may share a machine, hence Distinct.
        foreach (var type in typeof(EnemyController).Assembly.GetTypes()
                     .Where(t => typeof(EnemyController).IsAssignableFrom(t) && !t.IsAbstract)
                     .Select(MachineOf).OfType<Type>().Distinct().OrderBy(t => t.Name))
            data.Add(type);
        return data;
    }

    /// <summary>
    /// Climbs the base types to the closed EnemyController&lt;,&gt; and takes its first type
    /// argument; null when there is no such base.
    /// </summary>
    private static Type? MachineOf(Type controller)
    {
        for (var type = controller; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EnemyController<,>))
                return type.GetGenericArguments()[0];
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(KeptObjects))]
    public void AKeptObjectUsedAndRenewedIsANewOneInEveryField(Type machine)
    {
        // Every ordinary monster's; a boss's machine that holds its boss's records in a field of its own is made anew.
        if (!machine.Namespace!.StartsWith("Ferrowind.Game.Enemies", StringComparison.Ordinal) && !Renewal.CanRenew(machine))
            return;
        // Types under Ferrowind.Game.Enemies have to be renewable. For a type outside that
        // namespace, the check above has already returned if it is not.
        Assert.True(Renewal.CanRenew(machine), $"{machine.Name} cannot be renewed");
        var used = Activator.CreateInstance(machine)!;
        Dirty(used, depth: 0);
        Assert.True(Renewal.TryRenew(used));
        // The fresh object goes first, because its values decide how each field is compared.
        AssertSame(Activator.CreateInstance(machine)!, used, machine.Name, depth: 0);
    }

    [Fact]
    public void TheMonsterAttributesRecordsAreRenewedInPlace()
    {
        var attribute = new EnemyAttribute();
        // Kept to check below that the record object survives, since others may hold a reference
        // to it.
        var health = attribute.Health;
        var records = RecordsOf(attribute);
        foreach (var record in records)
            Dirty(record, depth: 1);
        // A listener from the earlier use. It does not belong to the record, so it must be gone
        // afterwards.
        health.OnHpChange += (_, _, _) => { };
        Assert.True(Renewal.TryRenewDeclared(attribute, typeof(EnemyAttribute)));
        var fresh = new EnemyAttribute();
        Assert.Same(health, attribute.Health);
        // The attribute must still hold its old records, in the same fields, and not new ones put
        // in their place.
        Assert.Equal(records, RecordsOf(attribute));
        // Both lists come from the same field walk, so Zip pairs each fresh record with its
        // renewed counterpart.
        foreach (var (a, b) in RecordsOf(fresh).Zip(records))
            AssertSame(a, b, a.GetType().Name, depth: 1);
    }

    [Fact]
    public void AReusedDamageHandlerHearsItsPoolOnceAndHoldsNoAttackOfItsEarlierLife()
    {
        var handler = new DamageHandler();
        handler.AddDamage(new AttackData { UniqueId = 5, HurtDelay = 1f });
        handler.CurrentDamageResult.IsDead = true;
        // The method is not public, so it is called by reflection.
        var reset = typeof(Ferrowind.Engine.Objects.Component).GetMethod("ResetForReuse", BindingFlags.Instance | BindingFlags.NonPublic)!;
        Assert.True((bool)reset.Invoke(handler, null)!);
        // The second reset is the point: a handler that subscribed again on each reset would be in
        // the list twice, and one hit would then be heard twice.
        Assert.True((bool)reset.Invoke(handler, null)!);
        Assert.Equal(0, handler.AttackPool.Count);
        Assert.False(handler.CurrentDamageResult.IsDead);
        var heard = (Delegate?)typeof(AttackPool).GetField(nameof(AttackPool.OnHurtAction), BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(handler.AttackPool);
        Assert.NotNull(heard);
        Assert.Single(heard.GetInvocationList());
        Assert.Same(handler, heard.Target);
        // The id 5 was used in the earlier life. That it is accepted again shows the pool has
        // forgotten it.
        Assert.True(handler.AddDamage(new AttackData { UniqueId = 5, HurtDelay = 1f }));
    }

    /// <summary>
    /// Takes the reference-type fields declared on EnemyAttribute itself; the values must not be
    /// null.
    /// </summary>
    private static List<object> RecordsOf(EnemyAttribute attribute) => typeof(EnemyAttribute)
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(f => !f.FieldType.IsValueType).Select(f => f.GetValue(attribute)!).ToList();

    /// <summary>
    /// One field of each kind: two delegates, a plain value with an initial value, a readonly list
    /// and a readonly array.
    /// </summary>
    private sealed class Cached
    {
        public Action? Handler;
        public Action? Event;
        public int Count = 3;
        public readonly List<int> Items = new();
        public readonly int[] Slots = [1, 2, 3];
        public void Tick() => Count++;
    }

    [Fact]
    public void AHandlerCachedOnTheObjectsOwnMethodIsKeptAndAnyOtherIsDropped()
    {
        var used = new Cached();
        // The delegate's target is the object itself, so it stays valid after renewal, and keeping
        // it saves making it again.
        var handler = used.Handler = used.Tick;
        used.Event = used.Tick;
        // Adding a foreign handler makes this a combined delegate. It is dropped as a whole; the
        // object's own method in it does not save it.
        used.Event += () => { };
        used.Count = 9;
        used.Items.Add(4);
        used.Slots[1] = 8;
        var items = used.Items;
        Assert.True(Renewal.TryRenew(used));
        Assert.Same(handler, used.Handler);
        Assert.Null(used.Event);
        // Back to the initial value of the class, 3, and not to the type's default of 0.
        Assert.Equal(3, used.Count);
        Assert.Same(items, used.Items);
        Assert.Empty(used.Items);
        // Slot 1 was 8; the array gets back its starting contents, whereas the list above is
        // emptied but stays the same object.
        Assert.Equal([1, 2, 3], used.Slots);
    }

    private sealed class PointsAtItsOwn
    {
        public readonly List<int> Own = new();
        public List<int> Current;

        public PointsAtItsOwn() => Current = Own;
    }

    [Fact]
    public void AFieldTheConstructorPointsAtAnOwnObjectIsPointedBackWithoutTouchingWhatItWasGivenSince()
    {
        var shared = new List<int> { 1, 2 };
        var used = new PointsAtItsOwn();
        used.Own.Add(3);
        // Current now points at a list that belongs to someone else. Clearing it through the field
        // would destroy its 1 and 2, so renewal has to restore the reference and clear Own
        // instead.
        used.Current = shared;
        Assert.True(Renewal.TryRenew(used));
        Assert.Same(used.Own, used.Current);
        Assert.Empty(used.Own);
        Assert.Equal([1, 2], shared);
    }

    private static readonly List<int> SharedList = new();

    private sealed class HoldsShared
    {
        public List<int> Items = SharedList;
    }

    private sealed class HoldsItsOwner
    {
        public readonly Part Child;
        public HoldsItsOwner() => Child = new Part { Owner = this };
    }

    private sealed class Part
    {
        public HoldsItsOwner? Owner;
    }

    /// <summary>
    /// An array with starting values is restored, as Cached.Slots shows, but a list that starts
    /// with an item is refused.
    /// </summary>
    private sealed class HoldsAFilledList
    {
        public readonly List<int> Items = [1];
    }

    /// <summary>
    /// Differs from Cached.Items in lacking readonly, and that alone makes the type unfit for
    /// renewal.
    /// </summary>
    private sealed class HoldsAWritableList
    {
        public List<int> Items = new();
    }

    [Fact]
    public void WhatCannotBeRenewedSaysSoAndAMissingPartFailsTheRenewal()
    {
        // An object every instance shares, an own part that points back at its owner, a collection made full, its own
        // list in a writable field (which may have been swapped for someone else's since).
        Assert.False(Renewal.CanRenew(typeof(HoldsShared)));
        Assert.False(Renewal.CanRenew(typeof(HoldsItsOwner)));
        Assert.False(Renewal.CanRenew(typeof(HoldsAFilledList)));
        Assert.False(Renewal.CanRenew(typeof(HoldsAWritableList)));
        Assert.False(Renewal.TryRenew(new HoldsShared()));

        // Here the instance is at fault: with Chase null there is no part to renew in place, and
        // the answer must be false, not an exception.
        var machine = new MeleeEnemyStateMachine { Chase = null! };
        Assert.False(Renewal.TryRenew(machine));
    }

    // Whatever a use may leave: values changed, collections filled, references set, down through the own objects.
    private static void Dirty(object target, int depth)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var type = field.FieldType;
            var value = field.GetValue(target);
            // Objects the target owns are changed from within, so that renewal has to reach down
            // to them. The depth limit of 4 ends the descent, also where objects refer to each
            // other in a ring.
            if (value is not null && Owned(value) && depth < 4)
            {
                switch (value)
                {
                    case Array array:
                        // Changing one slot is enough to make the array differ; element types for
                        // which Some has no value are left alone.
                        if (array.Length > 0 && Some(type.GetElementType()!) is { } element)
                            array.SetValue(element, 0);
                        break;
                    case IList list when Some(value.GetType().GetGenericArguments()[0]) is { } item:
                        list.Add(item);
                        break;
                    case IDictionary:
                        break;
                    default:
                        Dirty(value, depth + 1);
                        break;
                }
                continue;
            }
            // A use cannot reassign a readonly field, so it is left as built. Delegates have tests
            // of their own above.
            if (field.IsInitOnly || typeof(Delegate).IsAssignableFrom(type))
                continue;
            if (Some(type) is { } dirty)
                field.SetValue(target, dirty);
        }
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||, so this reads: a collection of any origin, or a class
    /// instance from the assembly that Renewal lives in. Strings and engine objects from elsewhere
    /// are not owned.
    /// </summary>
    private static bool Owned(object value) => value is Array or IList or IDictionary || value.GetType().Assembly == typeof(Renewal).Assembly && value.GetType().IsClass;

    /// <summary>
    /// Gives a leftover value for a type, or null when there is none to offer, in which case the
    /// caller skips the field. A new field type that should be dirtied needs a line here.
    /// </summary>
    private static object? Some(Type type)
    {
        if (type == typeof(bool)) return true;
        if (type == typeof(int)) return 7;
        if (type == typeof(uint)) return 7u;
        if (type == typeof(float)) return 3f;
        if (type == typeof(double)) return 3d;
        if (type == typeof(string)) return "left over";
        if (type == typeof(Vector3)) return new Vector3(1f, 2f, 3f);
        if (type == typeof(Quaternion)) return new Quaternion(0f, 1f, 0f, 0f);
        if (type.IsEnum) return Enum.ToObject(type, 1);
        // An int? gets the 7 of int; reflection accepts the plain value for the nullable field.
        if (Nullable.GetUnderlyingType(type) is { } inner) return Some(inner);
        if (type.IsValueType || type.IsArray || type.IsInterface || type.IsAbstract || type.ContainsGenericParameters) return null;
        // Makes an instance without running a constructor, so types that need arguments work too.
        // It serves as a reference to be dropped, not as an object to use.
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>
    /// Walks the fields of the fresh object and fails at the first one that differs; path names the
    /// field, such as "Machine.Part.Value", in the messages.
    /// </summary>
    private static void AssertSame(object fresh, object renewed, string path, int depth)
    {
        foreach (var field in FieldsOf(fresh.GetType()))
        {
            object? a = field.GetValue(fresh), b = field.GetValue(renewed);
            var where = $"{path}.{field.Name}";
            switch (a)
            {
                case null:
                    // Where a new object has null, the renewed one may also hold a delegate bound
                    // to itself, the cached handler that renewal keeps.
                    Assert.True(b is null || b is Delegate { Target: var target } && ReferenceEquals(target, renewed), $"{where}: {b}");
                    break;
                case Array array:
                    Assert.Equal(array.Cast<object?>(), ((Array)b!).Cast<object?>());
                    break;
                case ICollection collection:
                    // Collections are compared by count, which suffices where a new one starts
                    // empty.
                    Assert.Equal(collection.Count, ((ICollection)b!).Count);
                    break;
                default:
                    // Values, strings and objects not owned must be equal. Owned objects are
                    // distinct instances by nature, so they are compared by their fields one level
                    // down.
                    if (a.GetType().IsValueType || a is string || !Owned(a) || depth >= 4)
                        Assert.True(Equals(a, b), $"{where}: fresh {a}, renewed {b}");
                    else
                        AssertSame(a, b!, where, depth + 1);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        var result = new List<FieldInfo>();
        // GetFields on a type omits the private fields of its bases. Going up level by level with
        // DeclaredOnly finds them and lists no field twice.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            result.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return result.ToArray();
    }
}
