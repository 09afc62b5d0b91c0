using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Experience a chest pays out instead of items.</summary>
[Core]
public sealed class ChestExpComponent : IComponent
{
    /// <summary>Experience paid out.</summary>
    public int Value;
}
