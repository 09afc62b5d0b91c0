using System.Linq.Expressions;
using System.Reflection;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// Compiled accessors for fields, constructors and arrays: built once (the costly step), then as fast as
/// hand-written code on every call.
/// </summary>
public static class ExpressionExtensions
{
    /// <summary>object → the field's value of that object, boxed.</summary>
    public static Func<object?, object?> ExpressionGetter(this FieldInfo field)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var body = Expression.Convert(Expression.Field(ConvertOrUnbox(instance, field.DeclaringType!), field), typeof(object));
        return Expression.Lambda<Func<object?, object?>>(body, instance).Compile();
    }

    /// <summary>The field's value of the bound object, boxed.</summary>
    public static Func<object?> ExpressionGetter(this FieldInfo field, object? instance)
    {
        var getter = field.ExpressionGetter();
        return () => getter(instance);
    }

    /// <summary>(object, value) → stores the value, converted to the field's type, into the object's field.</summary>
    public static Action<object?, object?> ExpressionSetter(this FieldInfo field)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var value = Expression.Parameter(typeof(object), "value");
        // Unbox (not unbox-and-copy) so a boxed struct is changed in place.
        var target = Expression.Field(ConvertOrUnbox(instance, field.DeclaringType!), field);
        var body = Expression.Assign(target, ConvertOrUnbox(Coerced(value, field.FieldType), field.FieldType));
        return Expression.Lambda<Action<object?, object?>>(body, instance, value).Compile();
    }

    /// <summary>value → stores it into the bound object's field.</summary>
    public static Action<object?> ExpressionSetter(this FieldInfo field, object? instance)
    {
        var setter = field.ExpressionSetter();
        return value => setter(instance, value);
    }

    /// <summary>argument array → new object, each argument converted to its parameter's type by position.</summary>
    public static Func<object?[], object> ExpressionNew(this ConstructorInfo constructor)
    {
        var arguments = Expression.Parameter(typeof(object?[]), "arguments");
        var parameters = constructor.GetParameters()
            .Select((p, i) => ConvertOrUnbox(Expression.ArrayIndex(arguments, Expression.Constant(i)), p.ParameterType));
        var body = Expression.Convert(Expression.New(constructor, parameters), typeof(object));
        return Expression.Lambda<Func<object?[], object>>(body, arguments).Compile();
    }

    /// <summary>A new object through the public parameterless constructor; fails now when there is none.</summary>
    public static Func<object> ExpressionDefaultNew(this Type type) =>
        Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(type), typeof(object))).Compile();

    /// <summary>length → a new array of that element type.</summary>
    public static Func<int, Array> ExpressionArrayNew(this Type elementType)
    {
        var length = Expression.Parameter(typeof(int), "length");
        var body = Expression.Convert(Expression.NewArrayBounds(elementType, length), typeof(Array));
        return Expression.Lambda<Func<int, Array>>(body, length).Compile();
    }

    /// <summary>(array, index, value) → stores the value, converted to the element type, at the index.</summary>
    public static Action<Array, int, object?> ExpressionArraySetter(this Type elementType)
    {
        var array = Expression.Parameter(typeof(Array), "array");
        var index = Expression.Parameter(typeof(int), "index");
        var value = Expression.Parameter(typeof(object), "value");
        var typedArray = Expression.Convert(array, elementType.MakeArrayType());
        var body = Expression.Assign(
            Expression.ArrayAccess(typedArray, index),
            ConvertOrUnbox(Coerced(value, elementType), elementType));
        return Expression.Lambda<Action<Array, int, object?>>(body, array, index, value).Compile();
    }

    /// <summary>The expression unboxed to <paramref name="type"/> when that is a value type, otherwise cast to it.</summary>
    public static Expression ConvertOrUnbox(this Expression expression, Type type) =>
        type.IsValueType ? Expression.Unbox(expression, type) : Expression.Convert(expression, type);

    /// <summary>
    /// Gives an enumeration its own type when the value arrives as the underlying integer, as binary
    /// formats deliver it; everything else passes unchanged.
    /// </summary>
    public static object? CoerceTo(object? value, Type type) =>
        value is not null && type.IsEnum && value.GetType() != type ? Enum.ToObject(type, value) : value;

    private static Expression Coerced(ParameterExpression value, Type type) =>
        type.IsEnum
            ? Expression.Call(typeof(ExpressionExtensions).GetMethod(nameof(CoerceTo))!, value, Expression.Constant(type))
            : value;
}
