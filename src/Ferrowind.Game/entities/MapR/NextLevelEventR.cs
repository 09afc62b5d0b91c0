using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Request for the next level; the holder is destroyed at the end of the tick.</summary>
[Map, Unique]
public sealed class NextLevelEventR : IComponent
{
    /// <summary>Empty or absent draws the next level by weight, other text names the level file.</summary>
    public string? Value;
}
