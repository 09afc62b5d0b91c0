using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Hit-point changes this entity caused on others.</summary>
[Core]
public sealed class HpChangedSourceComponent : IComponent
{
    /// <summary>The changed amounts.</summary>
    public int[]? ChangedValues;

    /// <summary>Reason of each change.</summary>
    public HpChangedReasonFlag[]? Reasons;

    /// <summary>The entity each change hit, pairwise with the other two lists.</summary>
    public CoreEntity[]? Targets;
}
