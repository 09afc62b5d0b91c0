namespace Ferrowind.Game.Framework.Hub;

/// <summary>
/// Marks a director or manager type that takes a slot of its own in the <see cref="WorldManager"/>: a component of
/// this type, or of a subclass that carries no mark of its own, registers into it. Declare the slot's property
/// beside the type, as an extension of the hub.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WorldSlotAttribute : Attribute;
