/*
 * Injects an object that already exists, by reflection. InjectOnce walks the members InjectionInfo
 * lists for the target's runtime type, and ValueFor picks each value from the caller's arguments
 * first, then from the container. The table of injected objects lasts across calls, so a repeat
 * call for the same object does nothing.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ferrowind.Engine.Injection;

/// <summary>Fills an object's [Inject] fields and properties and calls its [Inject] methods, once per container.</summary>
internal sealed class MemberInjector
{
    private readonly DiContainer _container;

    // Weak, so products of factories and pools that the game lets go of are not kept alive here.
    private readonly ConditionalWeakTable<object, object> _injected = new();

    public MemberInjector(DiContainer container) => _container = container;

    public void InjectOnce(object target, object[] arguments)
    {
        InjectionInfo info = InjectionInfo.For(target.GetType());
        // Marked before any member is filled, so a nested call for the same object, made while its
        // services resolve, returns at once.
        if (info.IsEmpty || !_injected.TryAdd(target, this)) return;
        foreach (InjectMember member in info.Members)
        {
            switch (member.Member)
            {
                case FieldInfo field:
                    // A missing optional value sets nothing, so the field keeps what its
                    // constructor gave it.
                    if (ValueFor(field.FieldType, member.Optional, arguments, target, field.Name, out object? f))
                        field.SetValue(target, f);
                    break;
                case PropertyInfo property:
                    if (ValueFor(property.PropertyType, member.Optional, arguments, target, property.Name, out object? p))
                        property.SetValue(target, p);
                    break;
                case MethodInfo method:
                    CallInjectMethod(target, method, member.Optional, arguments);
                    break;
            }
        }
    }

    private void CallInjectMethod(object target, MethodInfo method, bool optional, object[] arguments)
    {
        ParameterInfo[] parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            ParameterInfo parameter = parameters[i];
            if (!ValueFor(parameter.ParameterType, optional || parameter.HasDefaultValue, arguments, target,
                    $"{method.Name}({parameter.Name})", out values[i]))
            {
                // The method still runs without an optional value; Invoke turns null into the zero
                // value for a value-type parameter.
                values[i] = parameter.HasDefaultValue ? parameter.DefaultValue : null;
            }
        }
        // Without this flag the method's own exception would arrive wrapped in a
        // TargetInvocationException.
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null);
    }

    private bool ValueFor(Type type, bool optional, object[] arguments, object target, string member, out object? value)
    {
        // The first argument that fits wins and is not used up: given (5, "a"), two int members
        // both get 5, and so does an object member.
        foreach (object argument in arguments)
        {
            if (type.IsInstanceOfType(argument))
            {
                value = argument;
                return true;
            }
        }
        if (_container.IsService(type))
        {
            value = _container.GetService(type);
            return true;
        }
        value = null;
        if (optional) return false;
        throw new InvalidOperationException(
            $"Nothing is bound as {type.Name}, needed by {target.GetType().Name}.{member}.");
    }
}
