using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Splat-map texture of a painted prop.</summary>
[Map]
public sealed class PropSplatMapComponent : IComponent
{
    /// <summary>The texture id.</summary>
    public Guid TextureId;
}
