namespace Ferrowind.Engine.Injection;

/// <summary>Holds the one object of a single or cached binding, shared by the bindings that point at it.</summary>
internal sealed class InstanceSlot
{
    public object? Value;
    public bool HasValue;
    public bool Making;
}
