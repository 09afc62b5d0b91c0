namespace Ferrowind.Engine.Objects;

/// <summary>Shows a method as a button in editing tools; no effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute(string? label = null) : Attribute
{
    public string? Label { get; } = label;
}
