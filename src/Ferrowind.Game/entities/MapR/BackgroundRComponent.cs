using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Indices of the level's background pieces.</summary>
[Map, Unique]
public sealed class BackgroundRComponent : IComponent
{
    /// <summary>Header piece.</summary>
    public int HeaderIndex;

    /// <summary>Body piece.</summary>
    public int BodyIndex;

    /// <summary>Footer piece.</summary>
    public int FooterIndex;
}
