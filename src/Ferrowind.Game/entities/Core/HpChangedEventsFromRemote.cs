using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Hit-point changes raised by a remote peer.</summary>
[Core]
public sealed class HpChangedEventsFromRemote : IComponent
{
    /// <summary>The changed amounts.</summary>
    public int[]? ChangedValues;

    /// <summary>Reason of each change, pairwise with ChangedValues.</summary>
    public HpChangedReasonFlag[]? Reasons;
}
