namespace Ferrowind.Engine.Navigation;

/// <summary>Which colliders a surface builds from.</summary>
public enum CollectObjects
{
    /// <summary>Every collider of the loop.</summary>
    All,

    /// <summary>Colliders on the surface's object and below it.</summary>
    Children,
}
