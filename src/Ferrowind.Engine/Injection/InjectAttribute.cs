namespace Ferrowind.Engine.Injection;

/// <summary>
/// Marks a method, field or property that the container fills after construction, or when
/// a scene object's components are injected. Methods receive every parameter resolved.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>When true, a member whose type has no binding is left alone instead of failing.</summary>
    public bool Optional { get; set; }
}
