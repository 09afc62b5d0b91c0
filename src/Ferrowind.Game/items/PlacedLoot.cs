using Ferrowind.Ecs.Groups;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Profile.Settings.Drops;

namespace Ferrowind.Game.Items;

/// <summary>
/// Gives the objects a level places their loot as their entities appear, from the placed-loot table by object kind:
/// a chest its <c>ChestPrice</c>, an altar its <c>SacrificePrice</c>, <c>SacrificePayForRefresh</c> (when its offer can
/// be drawn anew) and the altar's item table as <c>SacrificeItemDropTable</c>, a breakable prop its <c>GpeDropTable</c>.
/// Its subscription ends with the scene's container.
/// </summary>
public sealed class PlacedLoot : IDisposable
{
    private readonly PlacedLootSettings _settings;
    private readonly SacrificeItemDropTable _altarItems;
    private readonly Group<CoreEntity> _placed;

    public PlacedLoot(CoreContext core, PlacedLootSettings settings, SacrificeItemDropTable altarItems)
    {
        _settings = settings;
        _altarItems = altarItems;
        _placed = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.ObjectType, CoreMatcher.ObjectR));
        _placed.OnEntityAdded += OnPlaced;
    }

    private void OnPlaced(Group<CoreEntity> group, CoreEntity entity, int index, Ferrowind.Ecs.IComponent component) => Equip(entity);

    /// <summary>Adds what the table gives the entity's kind; an entity that already carries loot keeps its own.</summary>
    public void Equip(CoreEntity entity)
    {
        var kind = entity.objectType.Value;
        if (_settings.ChestOf(kind) is { } chest)
        {
            if (!entity.hasChestPrice)
                entity.AddChestPrice(chest.Price);
        }
        else if (_settings.AltarOf(kind) is { } altar)
        {
            entity.isSacrificeItem = true;
            if (!entity.hasSacrificePrice)
                entity.AddSacrificePrice(altar.Price);
            if (!entity.hasSacrificePayForRefresh && altar.RefreshPrice >= 0)
                entity.AddSacrificePayForRefresh(altar.RefreshPrice);
            if (!entity.hasSacrificeItemDropTable)
            {
                var (items, weights) = _altarItems.GetDropTable();
                entity.AddSacrificeItemDropTable(items, weights);
            }
        }
        else if (_settings.PropOf(kind) is { } prop && !entity.hasGpeDropTable)
        {
            entity.AddGpeDropTable(prop.DropTable);
        }
    }

    public void Dispose() => _placed.OnEntityAdded -= OnPlaced;
}
