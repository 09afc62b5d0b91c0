/*
 * Checks the Tool rules for items: which numeric values count as event or active items, which
 * effect group a kind belongs to, which pick-up object it becomes, how damage and hit points turn
 * into integers, and which saved event items are returned. Most tests cast plain numbers to
 * ItemType, so they pin the numeric layout of that enum; renumbering a member breaks them. No
 * world or engine loop is set up, because the rules are called on plain values and save data.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Tests.Game.Framework.Tools;

public class ToolItemRulesTests
{
    /// <summary>
    /// The rows sit on both sides of each edge. Event items are 50 to 74; active items are 75 to 90
    /// and 93 to 97, with 91 and 92 cut out of the middle.
    /// </summary>
    [Theory]
    [InlineData(49, false, false)]
    [InlineData(50, true, false)]
    [InlineData(74, true, false)]
    [InlineData(75, false, true)]
    [InlineData(90, false, true)]
    [InlineData(91, false, false)]
    [InlineData(92, false, false)]
    [InlineData(93, false, true)]
    [InlineData(97, false, true)]
    [InlineData(98, false, false)]
    [InlineData(120, false, false)]
    [InlineData(255, false, false)]
    public void EventAndActiveRanges(int value, bool isEvent, bool isActive) =>
        Assert.Equal((isEvent, isActive), (Tool.IsEventItem((ItemType)value), Tool.IsActiveItem((ItemType)value)));

    /// <summary>
    /// Null means that the kind has no effect group. Being active does not rule a group out: 97 is
    /// active above and belongs to Attack here.
    /// </summary>
    [Theory]
    [InlineData(91, null)]
    [InlineData(92, null)]
    [InlineData(60, null)]
    [InlineData(22, null)]
    [InlineData(113, null)]
    [InlineData(255, null)]
    [InlineData(0, ItemEffectType.Attack)]
    [InlineData(97, ItemEffectType.Attack)]
    [InlineData(33, ItemEffectType.Property)]
    [InlineData(94, ItemEffectType.Control)]
    [InlineData(106, ItemEffectType.Auxiliary)]
    public void EffectGroupTable(int value, ItemEffectType? group) =>
        Assert.Equal(group, Tool.ConvertItemType((ItemType)value));

    [Fact]
    public void EffectGroupTableCoversExactlyTheListedKinds()
    {
        // Runs through all values from 0 to 255, named or not, and counts the grouped ones, 78 in
        // total. A kind added to, dropped from or moved between groups changes a count even if no
        // row above names it.
        var counts = Enumerable.Range(0, 256).Select(v => Tool.ConvertItemType((ItemType)v))
            .Where(g => g is not null).GroupBy(g => g!.Value).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(29, counts[ItemEffectType.Attack]);
        Assert.Equal(15, counts[ItemEffectType.Property]);
        Assert.Equal(15, counts[ItemEffectType.Control]);
        Assert.Equal(19, counts[ItemEffectType.Auxiliary]);
    }

    [Fact]
    public void GroupListsHoldOnlyLivePassiveKindsAndAreCached()
    {
        // These lists are much shorter than the groups: Attack has 29 kinds in the table but three
        // here. The order is checked too.
        Assert.Equal(new[] { ItemType.SanQingLing_1, ItemType.JinQianJian_2, ItemType.JiuLongJian_6 }, Tool.GetItemTypeList(ItemEffectType.Attack));
        Assert.Equal(new[] { ItemType.XianTao_5 }, Tool.GetItemTypeList(ItemEffectType.Property));
        Assert.Equal(new[] { ItemType.JingTianZhuanZhuan_48 }, Tool.GetItemTypeList(ItemEffectType.Control));
        Assert.Equal(new[] { ItemType.ShiDao_C_58 }, Tool.GetItemTypeList(ItemEffectType.Auxiliary));
        Assert.Same(Tool.GetItemTypeList(ItemEffectType.Attack), Tool.GetItemTypeList(ItemEffectType.Attack));

        // Shared by every caller, so nobody can write into it.
        var shared = Tool.GetItemTypeList(ItemEffectType.Property);
        // A plain array could be cast back and written to by one caller for everyone. The write
        // through IList must throw, and the list is read again to show that it did not change.
        Assert.False(shared is ItemType[]);
        Assert.Throws<NotSupportedException>(() => ((IList<ItemType>)shared)[0] = ItemType.Invalid);
        Assert.Equal(new[] { ItemType.XianTao_5 }, Tool.GetItemTypeList(ItemEffectType.Property));
    }

    /// <summary>
    /// Value 0 gives the item's own name after the Item_ prefix, while 92 maps to Orb_Exp, which
    /// does not have that prefix.
    /// </summary>
    [Theory]
#pragma warning disable CS0612 // the obsolete pick-up kind still maps by name
    [InlineData(91, ObjectType.Item_SkillPoint)]
#pragma warning restore CS0612
    [InlineData(92, ObjectType.Orb_Exp)]
    [InlineData(113, ObjectType.Item_Coin)]
    [InlineData(0, ObjectType.Item_SanQingLing_1)]
    public void PickupKindFollowsTheName(int item, ObjectType expected) =>
        Assert.Equal(expected, Tool.ItemTypeToObjectType((ItemType)item));

    [Fact]
    public void EveryItemHasAPickupKindButTheMarkers()
    {
        // The bare call is the check: an exception for any value from 0 to 119 fails the test.
        for (var value = 0; value < 120; value++)
            Tool.ItemTypeToObjectType((ItemType)value);
        var error = Assert.Throws<InvalidOperationException>(() => Tool.ItemTypeToObjectType(ItemType.Invalid));
        Assert.Equal("Failed to convert ItemType to ObjectType type, itemType=Invalid", error.Message);
        Assert.Throws<InvalidOperationException>(() => Tool.ItemTypeToObjectType(ItemType.Count));
        // An enum value without a name is formatted as its number, so the message ends in 200.
        Assert.EndsWith("=200", Assert.Throws<InvalidOperationException>(() => Tool.ItemTypeToObjectType((ItemType)200)).Message);
    }

    /// <summary>
    /// The fraction is dropped, so 2.9 gives 2 and 120.99 gives 120. Anything that would fall below
    /// 1, such as 0.2, 0 or -5, gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(2.9f, 2)]
    [InlineData(-5f, 1)]
    [InlineData(0f, 1)]
    [InlineData(120.99f, 120)]
    public void DamageAndHitPointsFloorWithAMinimumOfOne(float value, int expected)
    {
        Assert.Equal(expected, Tool.HurtValueToInt(value));
        Assert.Equal(expected, Tool.HpValueToInt(value));
    }

    [Fact]
    public void SavedEventItemsKeepOrderAndDuplicatesAndDropOtherKinds()
    {
        var data = new VornSerializableGameData();
        // Leaves an entry for Hero_B with one event item, which the dictionary lookup on the next
        // line needs. The other items are added to its list directly.
        data.UpdateOwnEventItem(HeroCategory.Hero_B, (ItemType)60, 1, ActiveItemType.None);
        var list = data.HeroSaveDataDictionary[HeroCategory.Hero_B].EventItemList;
        list.Add(new EventItemSaveData { EventItemType = ItemType.Coin, EventItemCount = 1 });
        list.Add(new EventItemSaveData { EventItemType = (ItemType)50, EventItemCount = 1 });
        list.Add(new EventItemSaveData { EventItemType = (ItemType)60, EventItemCount = 1 });

        // The coin is dropped as it is not an event item. 60 appears twice and 50 stays between,
        // so the result is neither merged nor sorted. A hero without saved items and null data
        // both give an empty result.
        Assert.Equal(new[] { 60, 50, 60 }, Tool.GetSaveEventItems(data, HeroCategory.Hero_B));
        Assert.Empty(Tool.GetSaveEventItems(data, HeroCategory.Hero_C));
        Assert.Empty(Tool.GetSaveEventItems(null, HeroCategory.Hero_B));
    }
}
