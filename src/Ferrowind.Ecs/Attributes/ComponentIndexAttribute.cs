namespace Ferrowind.Ecs.Attributes;

/// <summary>
/// Pins a component to a fixed index of its context, for stored data that predates a rename. The other
/// components fill the free indices in the order of their full names, compared without regard to case.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ComponentIndexAttribute : Attribute
{
    public ComponentIndexAttribute(int index) => this.index = index;

    public readonly int index;
}
