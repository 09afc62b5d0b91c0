using System.Numerics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>Makes the Core entity of an item lying in the world, which the view bridge gives the view of its kind.</summary>
public static class ItemEntities
{
    /// <summary>
    /// An item entity with a <c>DynamicUnknown</c> id, its place, kind, quantity and object kind, and, for chest
    /// loot, its looter; none when the id range is used up.
    /// </summary>
    public static CoreEntity? Create(CoreContext context, CoreIdGenerator coreId, ItemType type, int quantity, Vector3 position,
        ObjectType objectType, bool withLooter = false, CoreEntity? looter = null)
    {
        var id = coreId.Next(CoreType.DynamicUnknown);
        if (id == CoreIdGenerator.NoId)
            return null;
        var entity = context.CreateEntity();
        entity.AddCoreId(id);
        entity.AddPosition(position);
        entity.AddRotation(Quaternion.Identity);
        entity.AddItemType(type);
        entity.AddItemQuantity(quantity);
        entity.AddObjectType((int)objectType);
        if (withLooter)
            entity.AddItemLooter(looter);
        entity.isItem = true;
        return entity;
    }
}
