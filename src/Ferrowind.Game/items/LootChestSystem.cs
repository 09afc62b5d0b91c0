using System.Numerics;
using Ferrowind.Ecs;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Tools;
using Game.Core;

namespace Ferrowind.Game.Items;

/// <summary>
/// Answers a chest's loot event: a chest holding experience pours it out as experience orbs (a tenth of it in orbs,
/// at most 100, each of an equal share); any other chest sets two items side by side, the left of the major group
/// and the right of another, and taking one removes the other. A pair that goes untaken stops being watched when
/// either item goes (the level is cleaned). A system of the older pipeline: bound there, run by nothing live.
/// </summary>
public sealed class LootChestSystem : ReactiveSystem<CoreEntity>, ITearDownSystem
{
    /// <summary>Experience orbs a chest pours out at most.</summary>
    public const int MaxExpOrbs = 100;

    private readonly CoreContext _context;
    private readonly CoreIdGenerator _coreId;
    private readonly IChestItemLootSettings _settings;
    private readonly IRandom _random;
    private readonly ObjectType[] _itemTypeObjectTypeMap = new ObjectType[(int)ItemType.Count];
    private readonly Vector3[] _itemOffsets = [new(-1.3f, 0f, 0f), new(1.3f, 0f, 0f)];
    private readonly List<PairWatch> _watches = new();

    public LootChestSystem(CoreContext context, RandomFactory randomFactory, CoreIdGenerator coreId, IChestItemLootSettings settings) : base(context)
    {
        _context = context;
        _coreId = coreId;
        _settings = settings;
        _random = randomFactory.Create(Environment.TickCount);
        for (var i = 0; i < _itemTypeObjectTypeMap.Length; i++)
            _itemTypeObjectTypeMap[i] = Tool.ItemTypeToObjectType((ItemType)i);
    }

    /// <summary>The item pairs still watched.</summary>
    public int WatchedPairs => _watches.Count;

    protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) => context.CreateCollector(CoreMatcher.ChestLootEvent);

    protected override bool Filter(CoreEntity entity) => true;

    protected override void Execute(List<CoreEntity> entities)
    {
        foreach (var chest in entities)
        {
            if (!chest.hasChestLootEvent || !chest.hasPosition)
                continue;
            var looter = _context.GetEntityWithCoreId(chest.chestLootEvent.LooterId);
            if (chest.hasChestExp)
                PourExperience(chest, chest.chestExp.Value, looter);
            else
                DropPair(chest, looter);
        }
    }

    /// <summary>How many orbs and of what value a chest of this experience gives: v / 10 orbs (100 from 1010 on) of v / count each.</summary>
    public static (int Count, int Value) ExpOrbs(int experience)
    {
        var count = experience < 10 * (MaxExpOrbs + 1) ? experience / 10 : MaxExpOrbs;
        return count <= 0 ? (0, 0) : (count, experience / count);
    }

    private void PourExperience(CoreEntity chest, int experience, CoreEntity? looter)
    {
        var (count, value) = ExpOrbs(experience);
        for (var i = 0; i < count; i++)
#pragma warning disable CS0612 // experience poured from a chest flies as orbs
            CreateItem(ItemType.ExpOrb, value, chest.position.Value, looter);
#pragma warning restore CS0612
    }

    private void DropPair(CoreEntity chest, CoreEntity? looter)
    {
        if (!_context.hasMajorItemGroup)
            return;
        var major = _context.majorItemGroup.Value;
        var others = _settings.ItemGroups.Where(g => g != major).ToArray();
        if (others.Length == 0)
            return;
        int[] groups = [major, others[_random.Random(others.Length)]];
        var pair = new List<CoreEntity>(2);
        for (var i = 0; i < groups.Length; i++)
        {
            var items = _settings.GetGroupItemList(groups[i]);
            if (items.Count == 0)
                continue;
            if (CreateItem(items[_random.Random(items.Count)], 1, chest.position.Value + _itemOffsets[i], looter) is { } item)
                pair.Add(item);
        }
        if (pair.Count == 2)
            _watches.Add(new PairWatch(this, pair[0], pair[1]));
    }

    private CoreEntity? CreateItem(ItemType type, int quantity, Vector3 position, CoreEntity? looter) =>
        ItemEntities.Create(_context, _coreId, type, quantity, position, _itemTypeObjectTypeMap[(int)type], withLooter: true, looter);

    public void TearDown()
    {
        foreach (var watch in _watches.ToArray())
            watch.Dispose();
    }

    // Taking either item of a pair marks the other for the end-of-tick cleanup; the watch ends then, or when
    // either item is destroyed without being taken.
    private sealed class PairWatch : IDisposable
    {
        private readonly LootChestSystem _owner;
        private readonly CoreEntity _left;
        private readonly CoreEntity _right;

        public PairWatch(LootChestSystem owner, CoreEntity left, CoreEntity right)
        {
            _owner = owner;
            _left = left;
            _right = right;
            foreach (var item in (ReadOnlySpan<CoreEntity>)[left, right])
            {
                item.OnComponentAdded += OnAdded;
                item.OnDestroyEntity += OnDestroyed;
            }
        }

        private void OnAdded(Entity entity, int index, IComponent component)
        {
            if (component is not ItemPickedComponent)
                return;
            var other = ReferenceEquals(entity, _left) ? _right : _left;
            Dispose();
            if (other.isEnabled)
                other.hasDestructMark = true;
        }

        private void OnDestroyed(Entity entity) => Dispose();

        public void Dispose()
        {
            if (!_owner._watches.Remove(this))
                return;
            foreach (var item in (ReadOnlySpan<CoreEntity>)[_left, _right])
            {
                item.OnComponentAdded -= OnAdded;
                item.OnDestroyEntity -= OnDestroyed;
            }
        }
    }
}
