using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Items;

/// <summary>Payload of a request to hide a world object's floating label: whose label.</summary>
public sealed class HideLabelData
{
    public CoreEntity? OwnerEntity;
}
