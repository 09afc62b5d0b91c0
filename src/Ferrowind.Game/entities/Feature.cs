using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Entities;

/// <summary>The game's system group: runs each step of its systems in the order they were added.</summary>
public class Feature : Systems
{
    /// <summary>The name only labels the group for readers; it changes nothing.</summary>
    public Feature(string name)
    {
    }

    public Feature()
    {
    }
}
