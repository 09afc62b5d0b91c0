using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Game.Core;

/// <summary>What a destructible gameplay object drops when it breaks; held by value.</summary>
[Core]
public sealed class GpeDropTableComponent : IComponent
{
    /// <summary>The drop table.</summary>
    public GpeDropTable Value;
}
