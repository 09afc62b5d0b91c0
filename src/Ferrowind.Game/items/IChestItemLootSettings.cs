using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>The item groups of item chests and how their weights grow with the history of major groups.</summary>
public interface IChestItemLootSettings
{
    float InitialWeight { get; }

    float AdditionalWeightPerChosen { get; }

    float AdditionalWeightPerIgnore { get; }

    IReadOnlyList<int> ItemGroups { get; }

    /// <summary>The group of an item kind, none for a kind in no group.</summary>
    int? GetItemGroup(ItemType item);

    /// <summary>The passive item kinds of a group (empty for a group without any).</summary>
    IReadOnlyList<ItemType> GetGroupItemList(int group);
}
