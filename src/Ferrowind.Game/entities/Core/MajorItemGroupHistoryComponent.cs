using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The major item groups drawn so far.</summary>
[Core, Unique]
public sealed class MajorItemGroupHistoryComponent : IComponent
{
    /// <summary>The groups, oldest first.</summary>
    public int[]? Value;
}
