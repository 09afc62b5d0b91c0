/*
 * Proves by reflection that recycled objects carry nothing over from their last use. Each test
 * makes an object, overwrites its fields through Dirty, puts it through its reset or reuse path,
 * and compares it field by field with a newly made one. Some supplies the leftover value for a
 * field's type, and SameAsNew decides what counts as equal. Because the fields are found at run
 * time, a field added to one of these types is checked without a change here.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;

namespace Ferrowind.Tests.Game.Actors;

/// <summary>
/// The controllers an actor keeps for the link of its next life (its view recycled): reset, each is a new one in
/// every field, whatever its last life left in it.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ControllerResetTests
{
    public static TheoryData<string> Controllers => [nameof(MoveController), nameof(CollisionController), nameof(AnimatorController)];

    [Theory]
    [MemberData(nameof(Controllers))]
    public void AResetControllerIsANewOneInEveryField(string name)
    {
        // A name without an arm of its own falls to AnimatorController, so a type added to
        // Controllers needs an arm here too, or the wrong class is tested.
        var (used, reset, fresh) = name switch
        {
            nameof(MoveController) => Make(() => new MoveController(), c => c.Reset()),
            nameof(CollisionController) => Make(() => new CollisionController(), c => c.Reset()),
            _ => Make(() => new AnimatorController(), c => c.Reset()),
        };
        // A spare a controller keeps for its next life is read by nothing until it is made a new one again.
        var fields = FieldsOf(fresh.GetType()).Where(f => !f.Name.StartsWith("_spare", StringComparison.Ordinal)).ToArray();
        // Without this, a filter that left no fields would let the test pass with nothing
        // compared.
        Assert.NotEmpty(fields);
        foreach (var field in fields)
            Dirty(used, field);
        // The fields are all dirtied before the one reset, so a reset that reads one field while
        // clearing another meets leftovers in both.
        reset(used);
        foreach (var field in fields)
            Assert.True(SameAsNew(field.GetValue(fresh), field.GetValue(used)), $"{name}.{field.Name} after a reset: {field.GetValue(used)}");
    }

    [Fact]
    public void AKeptStraightMoveTakenAgainIsANewOneInEveryField()
    {
        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        var transform = new Ferrowind.Engine.Objects.GameObject("mover").Transform;
        var controller = new MoveController();
        controller.Init(transform, null, null, null);
        // Asking for the strategy once makes the controller hold it, which is the instance that
        // must come back later.
        var used = (DirectionMoveStrategy)controller.GetStrategy(MoveStrategyType.DirectionMove)!;
        var fields = FieldsOf(typeof(DirectionMoveStrategy));
        foreach (var field in fields)
            Dirty(used, field);

        // The actor's next life: its controller is reset and bound again, and the straight move is the kept one.
        controller.Reset();
        var next = new Ferrowind.Engine.Objects.GameObject("next").Transform;
        controller.Init(next, null, null, null);
        var again = controller.GetStrategy(MoveStrategyType.DirectionMove);
        // If the controller made a new strategy instead, the field comparison would pass without
        // testing any reuse.
        Assert.Same(used, again);
        var fresh = new DirectionMoveStrategy();
        // The comparison object is bound to the same transform, because references are compared by
        // identity and another transform would count as a difference.
        fresh.Init(next, null, null);
        foreach (var field in fields)
            Assert.True(SameAsNew(field.GetValue(fresh), field.GetValue(used)), $"{field.Name} taken again: {field.GetValue(used)}");
        // A dash is a kind of its own and is never handed out as the straight move.
        Assert.IsNotType<IgnoreObstacleDirectMoveStategy>(again);
    }

    [Fact]
    public void ALinksHandOverRecordWrittenAgainIsANewOneWithItsValues()
    {
        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        var actor = new Ferrowind.Engine.Objects.GameObject("actor").AddComponent<ActorEntity>();
        var (move, collision, animator) = actor.ControllersForLink();
        var used = actor.CreateDataForLink(move, collision, animator, null, null);
        // The record is filled with leftovers, so a field that the second call fails to write
        // keeps one and differs from the fresh record.
        foreach (var field in FieldsOf(typeof(ActorCreateData)))
            Dirty(used, field);
        var again = actor.CreateDataForLink(move, collision, animator, null, null);
        Assert.Same(used, again);
        // Built from the same three controllers, so the reference fields can be equal only if the
        // second call wrote them back.
        var fresh = new ActorCreateData(true, move, collision, animator, null, null);
        foreach (var field in FieldsOf(typeof(ActorCreateData)))
            Assert.True(Equals(field.GetValue(fresh), field.GetValue(again)), $"{field.Name} written again: {field.GetValue(again)}");
    }

    /// <summary>
    /// Makes two separate instances, one to dirty and one to compare with, and wraps the typed
    /// reset to take an object so that the three controller types fit one tuple.
    /// </summary>
    private static (object Used, Action<object> Reset, object Fresh) Make<T>(Func<T> make, Action<T> reset) where T : class =>
        (make(), o => reset((T)o), make());

    /// <summary>
    /// Reflection leaves out the private fields of base classes here, so those are checked only
    /// when the declaring type itself is passed in.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    // Whatever a life may leave: every value changed, collections filled, references set. A handler the controller
    // binds to itself is its own to keep.
    private static void Dirty(object target, FieldInfo field)
    {
        var type = field.FieldType;
        if (typeof(Delegate).IsAssignableFrom(type))
            return;
        // The current value decides the way: a filled array or a list is changed in place, since a
        // reset may clear the same instance rather than replace it. A null or an empty array
        // matches no case and gets a whole new value at the end.
        var value = field.GetValue(target);
        switch (value)
        {
            case Array array when array.Length > 0 && Some(type.GetElementType()!) is { } item:
                array.SetValue(item, 0);
                return;
            case IList list when type.IsGenericType && Some(type.GetGenericArguments()[0]) is { } element:
                list.Add(element);
                return;
            case IDictionary dictionary:
                // A Dictionary<string, int>, for example, gets the entry "left over" = 7. A null
                // key cannot be stored, so then nothing is added.
                var (key, entry) = (Some(type.GetGenericArguments()[0]), Some(type.GetGenericArguments()[1]));
                if (key is not null)
                    dictionary[key] = entry;
                return;
        }
        if (Some(type) is { } dirty)
            field.SetValue(target, dirty);
    }

    /// <summary>
    /// Gives a non-default value for a type, or null when it has none to offer, which Dirty takes
    /// as a sign to leave the field alone.
    /// </summary>
    private static object? Some(Type type)
    {
        if (type == typeof(bool)) return true;
        if (type == typeof(int)) return 7;
        if (type == typeof(float)) return 3f;
        if (type == typeof(string)) return "left over";
        if (type == typeof(Vector3)) return new Vector3(1f, 2f, 3f);
        if (type.IsEnum) return Enum.ToObject(type, 1);
        if (Nullable.GetUnderlyingType(type) is { } inner) return Some(inner);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Some(type.GetElementType()!), 0);
            return array;
        }
        if (type.IsValueType && !type.IsPrimitive && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is { Length: > 0 } parts)
        {
            // The struct stays boxed while its parts are set; unboxing it first would send each
            // write to a copy.
            var boxed = Activator.CreateInstance(type)!;
            foreach (var part in parts)
            {
                if (part.FieldType != type && Some(part.FieldType) is { } value)
                    part.SetValue(boxed, value);
            }
            return boxed;
        }
        // Reached by primitives not listed above, such as long or double, and by structs without
        // fields.
        if (type.IsValueType) return null;
        // An interface or abstract class cannot be instantiated, so the first concrete,
        // non-generic type in the game assembly that fits stands in for it.
        var concrete = type.IsAbstract || type.IsInterface
            ? typeof(MoveController).Assembly.GetTypes().FirstOrDefault(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters)
            : type;
        // No constructor runs, so no arguments are needed; the object serves only as a reference
        // that differs from the fresh one and should not be called.
        return concrete is null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
    }

    /// <summary>
    /// Arrays come first because they are ICollections too and would otherwise have to be empty.
    /// They need equal elements: {0, 0} against {7, 0} fails. Other collections match only when
    /// both are empty, so one that starts out filled cannot pass. Everything else goes by Equals,
    /// which for a plain class means the same instance.
    /// </summary>
    private static bool SameAsNew(object? fresh, object? reset) => (fresh, reset) switch
    {
        (Array a, Array b) => a.Length == b.Length && a.Cast<object?>().SequenceEqual(b.Cast<object?>()),
        (ICollection a, ICollection b) => a.Count == b.Count && a.Count == 0,
        _ => Equals(fresh, reset),
    };
}
