using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>Payload of a pickup starting: the world item's entity, its kind and slot, and who takes it.</summary>
public sealed class PickUpItemData
{
    public ItemType ItemType;
    public ActiveItemType ActiveItemType = ActiveItemType.None;
    public bool InSacrifice;
    public CoreEntity? ItemEntity;
    public CoreEntity? UserEntity;
}
