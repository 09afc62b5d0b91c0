namespace Ferrowind.Ecs;

/// <summary>Names a context and its component kinds, for error texts and for showing matchers.</summary>
public sealed class ContextInfo
{
    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        this.name = name;
        this.componentNames = componentNames;
        this.componentTypes = componentTypes;
    }

    public readonly string name;
    public readonly string[] componentNames;
    public readonly Type[] componentTypes;
}
