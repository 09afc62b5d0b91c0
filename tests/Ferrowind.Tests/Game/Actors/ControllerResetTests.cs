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
public sealed class ControllerResetTests
{
    public static TheoryData<string> Controllers => [nameof(MoveController), nameof(CollisionController), nameof(AnimatorController)];

    [Theory]
    [MemberData(nameof(Controllers))]
    public void AResetControllerIsANewOneInEveryField(string name)
    {
        var (used, reset, fresh) = name switch
        {
            nameof(MoveController) => Make(() => new MoveController(), c => c.Reset()),
            nameof(CollisionController) => Make(() => new CollisionController(), c => c.Reset()),
            _ => Make(() => new AnimatorController(), c => c.Reset()),
        };
        var fields = FieldsOf(fresh.GetType());
        Assert.NotEmpty(fields);
        foreach (var field in fields)
            Dirty(used, field);
        reset(used);
        foreach (var field in fields)
            Assert.True(SameAsNew(field.GetValue(fresh), field.GetValue(used)), $"{name}.{field.Name} after a reset: {field.GetValue(used)}");
    }

    private static (object Used, Action<object> Reset, object Fresh) Make<T>(Func<T> make, Action<T> reset) where T : class =>
        (make(), o => reset((T)o), make());

    private static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    // Whatever a life may leave: every value changed, collections filled, references set. A handler the controller
    // binds to itself is its own to keep.
    private static void Dirty(object target, FieldInfo field)
    {
        var type = field.FieldType;
        if (typeof(Delegate).IsAssignableFrom(type))
            return;
        var value = field.GetValue(target);
        switch (value)
        {
            case Array array when array.Length > 0 && Some(type.GetElementType()!) is { } item:
                array.SetValue(item, 0);
                return;
            case IDictionary dictionary:
                var (key, entry) = (Some(type.GetGenericArguments()[0]), Some(type.GetGenericArguments()[1]));
                if (key is not null)
                    dictionary[key] = entry;
                return;
        }
        if (Some(type) is { } dirty)
            field.SetValue(target, dirty);
    }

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
        if (type.IsValueType) return null;
        var concrete = type.IsAbstract || type.IsInterface
            ? typeof(MoveController).Assembly.GetTypes().FirstOrDefault(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters)
            : type;
        return concrete is null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
    }

    private static bool SameAsNew(object? fresh, object? reset) => (fresh, reset) switch
    {
        (Array a, Array b) => a.Length == b.Length && a.Cast<object?>().SequenceEqual(b.Cast<object?>()),
        (ICollection a, ICollection b) => a.Count == b.Count && a.Count == 0,
        _ => Equals(fresh, reset),
    };
}
