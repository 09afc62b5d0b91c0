using Ferrowind.Ecs;

namespace Game.Core;

/// <summary>How often the hero died in this run.</summary>
public sealed class DeadCount : IComponent
{
    /// <summary>Deaths in the run.</summary>
    public int Value;
}
