namespace Ferrowind.Ecs.Attributes;

/// <summary>
/// Base of a context's marker attribute. The generator takes the context's name from the attribute
/// class's name without "Attribute" (CoreAttribute marks the context "Core") and writes the context's
/// classes into the attribute's namespace.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct, AllowMultiple = true)]
public abstract class ContextAttribute : Attribute
{
    protected ContextAttribute(string contextName) => this.contextName = contextName;

    public readonly string contextName;
}
