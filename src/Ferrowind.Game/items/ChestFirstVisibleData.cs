using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Items;

/// <summary>Payload of <c>ChestFirstVisible</c>: the chest that came into the camera's view for the first time.</summary>
public sealed class ChestFirstVisibleData
{
    public uint UniqueId;
    public CoreEntity? Entity;
}
