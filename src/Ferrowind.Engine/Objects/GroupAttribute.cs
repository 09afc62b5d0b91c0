namespace Ferrowind.Engine.Objects;

/// <summary>Puts members in a named row of editing tools, optionally of a given width; no effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method, AllowMultiple = true)]
public sealed class GroupAttribute(string name, float width = 0f) : Attribute
{
    public string Name { get; } = name;

    public float Width { get; } = width;
}
