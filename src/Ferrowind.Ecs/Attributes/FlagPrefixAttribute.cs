namespace Ferrowind.Ecs.Attributes;

/// <summary>Gives a flag component's property another prefix than "is" (<c>hasDestructMark</c>).</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FlagPrefixAttribute : Attribute
{
    public FlagPrefixAttribute(string prefix) => this.prefix = prefix;

    public readonly string prefix;
}
