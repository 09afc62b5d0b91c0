/*
 * Draws one weighted item kind per loot event and places it in the world. The filter passes events
 * only while exactly one hero exists, and that hero's drop table is read once for the whole batch.
 * Each event then narrows its own copy of the table, rescales the remaining weights and draws, and
 * ItemEntities builds the entity at the event's position.
 */
using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Profile.Settings.Drops;

namespace Ferrowind.Game.Items;

/// <summary>
/// Answers every monster loot event of the tick (each has a holder entity of its own, so two deaths in one tick
/// give two drops) with one item drawn from the single hero's per-category drop table, leaving out the kinds the
/// event lists. With no hero, or two, nothing drops. A system of the older pipeline: bound there, run by nothing live.
/// </summary>
public sealed class LootMonsterSystem : ReactiveSystem<CoreEntity>
{
    private readonly CoreContext _context;
    private readonly CoreIdGenerator _coreId;
    private readonly ICharacterItemDropTables _dropTables;
    private readonly ILogger _logger;
    private readonly IRandom _random;
    /// <summary>
    /// Indexed by the numeric value of the item kind and filled once in the constructor, so a drawn
    /// kind must lie below ItemType.Count.
    /// </summary>
    private readonly ObjectType[] _itemTypeObjectTypeMap = new ObjectType[(int)ItemType.Count];
    private readonly Group<CoreEntity> _heros;

    public LootMonsterSystem(CoreContext context, RandomFactory randomFactory, CoreIdGenerator coreId, ICharacterItemDropTables dropTables, ILogger logger)
        : base(context)
    {
        _context = context;
        _coreId = coreId;
        _dropTables = dropTables;
        _logger = logger;
        _random = randomFactory.Create(Environment.TickCount);
        // Requiring ObjectType as well lets Execute read the hero's object type without checking
        // for it.
        _heros = context.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.ObjectType));
        for (var i = 0; i < _itemTypeObjectTypeMap.Length; i++)
            _itemTypeObjectTypeMap[i] = Tool.ItemTypeToObjectType((ItemType)i);
    }

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) => context.CreateCollector(CoreMatcher.MonsterLootEvent);

    protected override bool Filter(CoreEntity entity) => entity.hasMonsterLootEvent && _heros.count == 1;

    protected override void Execute(List<CoreEntity> entities)
    {
        var hero = _heros.GetSingleEntity();
        if (hero is null)
            return;
        if (!GameTool.ConvertToHeroType((ObjectType)hero.objectType.Value, out var category))
        {
            _logger.Error("Invalid HeroCategory");
            return;
        }
        var (items, weights) = _dropTables.GetDropTable(category);
        foreach (var holder in entities)
        {
            var loot = holder.monsterLootEvent;
            var excluded = loot.ItemsAlreadyGot ?? [];
            // Copied for each event, since the exclusions below would otherwise shrink the table
            // for later events in the batch. Both lists share indices, so every removal must hit
            // both.
            var kinds = new List<ItemType>(items);
            var left = new List<float>(weights);
            // Walks backwards so that a removal shifts only entries already checked.
            for (var i = kinds.Count - 1; i >= 0; i--)
            {
                if (Array.IndexOf(excluded, (int)kinds[i]) >= 0)
                {
                    kinds.RemoveAt(i);
                    left.RemoveAt(i);
                }
            }
            var sum = left.Sum();
            // Written as a negation so a NaN sum is skipped too, before it can reach the division.
            if (kinds.Count == 0 || !(sum > 0f))
                continue;
            // Weights 2, 1, 1 with the first kind excluded leave 1, 1, which become 0.5, 0.5.
            for (var i = 0; i < left.Count; i++)
                left[i] /= sum;
            var index = _random.RandomByNormalizedWeight(left);
            if (index < 0 || index >= kinds.Count)
                continue;
            CreateItem(kinds[index], loot.Position);
        }
    }

    /// <summary>
    /// Quantity is 1 and no looter is attached; when ids run out, Create returns null and nothing
    /// drops.
    /// </summary>
    private void CreateItem(ItemType type, Vector3 position) =>
        ItemEntities.Create(_context, _coreId, type, 1, position, _itemTypeObjectTypeMap[(int)type]);
}
