using Ferrowind.Ecs;

namespace Game.Core;

/// <summary>The hero's skill levels, one per skill.</summary>
public sealed class SkillVaration : IComponent
{
    /// <summary>Four levels, one per skill.</summary>
    public byte[]? SkillLevels;
}
