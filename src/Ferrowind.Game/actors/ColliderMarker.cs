using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Actors;

/// <summary>Sits beside a collider and names the actor it belongs to, so a contact can be traced to its actor.</summary>
public class ColliderMarker : Behaviour
{
    /// <summary>The actor that owns the collider, or null.</summary>
    public ActorEntity? Owner { get; set; }
}
