using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Items;

/// <summary>The chest item-loot settings: one group per item effect type, each weighing 1 and gaining 1 per choice of another.</summary>
public sealed class ChestItemLootSettings : IChestItemLootSettings
{
    public float _initialWeight = 1f;
    public float _additionalWeightPerChosen;
    public float _additionalWeightPerIgnore = 1f;
    public int[] ItemGroups = [(int)ItemEffectType.Attack, (int)ItemEffectType.Property, (int)ItemEffectType.Control, (int)ItemEffectType.Auxiliary];
    private readonly Dictionary<int, ItemType[]> _groupItems = new();

    public float InitialWeight => _initialWeight;

    public float AdditionalWeightPerChosen => _additionalWeightPerChosen;

    public float AdditionalWeightPerIgnore => _additionalWeightPerIgnore;

    IReadOnlyList<int> IChestItemLootSettings.ItemGroups => ItemGroups;

    public int? GetItemGroup(ItemType item) => Tool.ConvertItemType(item) is { } group ? (int)group : null;

    /// <summary>
    /// Every kind of the group that makes its own class, the marked-obsolete and the active ones among them; neither
    /// the skill point (a card's item) nor the five plain kinds made as their active items. Built once per group.
    /// </summary>
    public IReadOnlyList<ItemType> GetGroupItemList(int group)
    {
        if (_groupItems.TryGetValue(group, out var items))
            return items;
        items = Enum.GetValues<ItemType>()
            .Where(t => t < ItemType.Count && Tool.ConvertItemType(t) is { } g && (int)g == group && MakesOwnClass(t))
#pragma warning disable CS0612 // the skill point is an item kind of its own
            .Where(t => t != ItemType.SkillPoint)
#pragma warning restore CS0612
            .Distinct().OrderBy(t => (byte)t).ToArray();
        _groupItems[group] = items;
        return items;
    }

    private static bool MakesOwnClass(ItemType type) => ItemFactory.Create(type) is { } item && item.ItemType == type;
}
