namespace Ferrowind.Engine.Objects;

/// <summary>Marks a reference editing tools should insist on; no effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute
{
}
