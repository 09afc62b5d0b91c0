using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Items;

/// <summary>Payload of <c>ShowChestLabel</c>: whose price label, how high above the chest, and the price in gold.</summary>
public sealed class ChestLabelDisplayData
{
    public CoreEntity? OwnerEntity;
    public float DisplayUpOffset;
    public int GoldNum;
}
