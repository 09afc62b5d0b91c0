using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Marks a block entity of the current level; the value is the block's type.</summary>
[Map]
public sealed class BlockIdRComponent : IComponent
{
    /// <summary>Index of the block's asset in the level theme.</summary>
    public int Value;
}
