using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Actors;

/// <summary>The attachment transforms of an actor's model, by <see cref="MountPointType"/>.</summary>
public class MountPointCollector : Behaviour
{
    public Transform?[] _mountPointMap = new Transform?[(int)MountPointType.Count];

    /// <summary>The transform at the type's place, or null beyond the array (callers then use the actor's own).</summary>
    public Transform? GetTransform(MountPointType type) =>
        (uint)type < (uint)_mountPointMap.Length && _mountPointMap[(int)type] is { IsDestroyed: false } t ? t : null;

    /// <summary>Fills the map from children named after the mount point types, as a view builder lays them out.</summary>
    public void CollectByName()
    {
        for (var i = 0; i < _mountPointMap.Length; i++)
            _mountPointMap[i] ??= Ferrowind.Engine.Rendering.MountPoints.Find(Transform, ((MountPointType)i).ToString());
    }
}
