using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>Whether and how the ghost explodes when its owner detonates it.</summary>
public sealed class GhostBoombParam
{
    public bool AllowExplosion;

    /// <summary>The damage zone the explosion leaves.</summary>
    public ObjectType ObjectType = ObjectType.Invalid;

    /// <summary>Frames from the start of the explosion to the zone's request.</summary>
    public int DelayFrames = 31;

    public GhostBoombParam Clone() => (GhostBoombParam)MemberwiseClone();
}
