using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Chapter of the run: 0 for the tutorial, 1 for adventure and survive runs.</summary>
[Map, Unique]
public sealed class ChapterIndexRComponent : IComponent
{
    /// <summary>The chapter.</summary>
    public int Value;
}
