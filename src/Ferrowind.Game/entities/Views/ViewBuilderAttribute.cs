namespace Ferrowind.Game.Entities.Views;

/// <summary>
/// Marks a static method <c>void Build(GameObject template)</c> as the code builder of the view template at a
/// resource path (the path the view tables give for a kind, e.g. "views/Hero_1"). The builder adds the shapes,
/// colliders and mount points, an <see cref="ObjectView"/> (or a subclass) at the root, and calls its
/// <see cref="ObjectView.Reset"/> last.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ViewBuilderAttribute : Attribute
{
    public ViewBuilderAttribute(string path) => Path = path;

    public string Path { get; }

    /// <summary>The builder makes every view table path that starts with <see cref="Path"/> and has no builder of its own.</summary>
    public bool Prefix { get; init; }
}
