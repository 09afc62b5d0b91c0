namespace Ferrowind.Engine.Injection;

/// <summary>Where a binding's objects come from.</summary>
internal enum BindingSource
{
    /// <summary>The concrete type's constructor, arguments resolved from the container.</summary>
    Constructor,

    /// <summary>An object given at binding time.</summary>
    Instance,

    /// <summary>A method called with the container.</summary>
    Method,
}
