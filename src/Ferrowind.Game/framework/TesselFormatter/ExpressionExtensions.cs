/*
 * Forwards each call to the framework's shared accessor factories. Inside this namespace the plain
 * class name means this class, so the alias is what reaches the shared one. CompositeFunctions
 * takes its compiled getters and setters from here, one per field.
 */
using System.Linq.Expressions;
using System.Reflection;
using Shared = Ferrowind.Game.Framework.Extensions.ExpressionExtensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>The serializer's compiled accessors; the same factories as the framework's general set.</summary>
public static class ExpressionExtensions
{
    public static Func<object?, object?> ExpressionGetter(FieldInfo field) => Shared.ExpressionGetter(field);

    /// <summary>
    /// The arguments swap places: the instance comes first here and the field first in the shared
    /// method. The setter bound to an instance does the same.
    /// </summary>
    public static Func<object?> ExpressionGetter(object? instance, FieldInfo field) => Shared.ExpressionGetter(field, instance);

    public static Action<object?, object?> ExpressionSetter(FieldInfo field) => Shared.ExpressionSetter(field);

    public static Action<object?> ExpressionSetter(object? instance, FieldInfo field) => Shared.ExpressionSetter(field, instance);

    public static Func<object?[], object> ExpressionNew(ConstructorInfo constructor) => Shared.ExpressionNew(constructor);

    public static Func<object> ExpressionDefaultNew(Type type) => Shared.ExpressionDefaultNew(type);

    public static Func<int, Array> ExpressionArrayNew(Type elementType) => Shared.ExpressionArrayNew(elementType);

    public static Action<Array, int, object?> ExpressionArraySetter(Type elementType) => Shared.ExpressionArraySetter(elementType);

    public static Expression ConvertOrUnbox(Expression expression, Type type) => Shared.ConvertOrUnbox(expression, type);
}
