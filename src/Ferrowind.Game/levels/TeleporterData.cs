using Ferrowind.Game.Entities.MapData;

namespace Ferrowind.Game.Levels;

/// <summary>A teleporter's pairing and effects as the extra data of its prop; ids and effects are kept in one byte each.</summary>
public sealed class TeleporterData : IMapPropAdditionalData
{
    /// <summary>The layer mask of the colliders that use it.</summary>
    public int TargetLayerMask;

    /// <summary>The teleporter's own id.</summary>
    public byte SourceId;

    /// <summary>The id of the teleporter it sends to.</summary>
    public byte DestinationId;

    /// <summary>Effect shown where the hero leaves.</summary>
    public byte TeleportStartEffect;

    /// <summary>Effect shown where the hero arrives.</summary>
    public byte TeleportEndEffect;
}
