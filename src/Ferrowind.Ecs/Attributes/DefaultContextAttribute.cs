namespace Ferrowind.Ecs.Attributes;

/// <summary>Names the context of component classes in this assembly that carry no context attribute.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class DefaultContextAttribute : Attribute
{
    public DefaultContextAttribute(Type contextAttribute) => this.contextAttribute = contextAttribute;

    public readonly Type contextAttribute;
}
