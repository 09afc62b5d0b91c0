using Ferrowind.Ecs;

namespace Game.Core;

/// <summary>The chosen variation of each hero skill.</summary>
public sealed class SkillVariationType : IComponent
{
    /// <summary>Four variations, one per skill.</summary>
    public byte[]? Types;
}
