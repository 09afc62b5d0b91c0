using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Items;

/// <summary>Payload of <c>ShowSacrificeItemLabel</c>: whose label and how high above the altar.</summary>
public sealed class SacrificeLabelDisplayData
{
    public CoreEntity? OwnerEntity;
    public float DisplayUpOffset;
}
