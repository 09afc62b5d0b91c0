/*
 * Checks the authored loot tables in two ways. The first test gathers the kinds each table can
 * hand out and compares them with the kinds the item factory makes under their own number, so that
 * no item is unreachable and no entry is useless. The second plays an altar exchange in a scene by
 * posting the messages that drive it, and follows an active item from the offer through the slot
 * dialog into the hero's inventory.
 */
#pragma warning disable CS0612 // the tables hold every item kind with a class, the marked ones among them
using System.Numerics;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.Enemies;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Items;

/// <summary>The authored loot tables as a run meets them: what they can hand out, and an active item among it.</summary>
[Collection(EngineCollection.Name)]
public sealed class LootTablesTests
{
    [Fact]
    public void EveryItemKindWithItsOwnClassCanBeDrawnAndNoTableNamesAKindThatWouldLandAsAnotherOrAsNothing()
    {
        using var fixture = new WorldFixture();
        var files = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot);
        var drops = files.DropTablesR;
        // Each table is reduced to its drawable kinds under a readable name, which the failure
        // message below prints.
        var tables = new Dictionary<string, ItemType[]>
        {
            ["skill looks"] = Positive(drops.DropTableSkillOutlooking.Select(d => (d.ItemType, (float)d.Weight))),
            ["skill attributes"] = Positive(drops.DropTableAttribute.Select(d => (d.ItemType, (float)d.Weight))),
            ["skill level 1"] = Positive(drops.DropTableLevel01.Select(d => (d.ItemType, (float)d.Weight))),
            ["skill level 2"] = Positive(drops.DropTableLevel02.Select(d => (d.ItemType, (float)d.Weight))),
            ["altar"] = Positive(Pairs(files.SacrificeItemDropTable.GetDropTable())),
        };
        for (var category = 0; category < 5; category++)
            tables[$"hero category {category}"] = Positive(Pairs(files.CharacterItemDropTable.GetDropTable(category)));
        var chests = new ChestItemLootSettings();
        // The chest groups carry no weights here, so their lists are taken whole and not passed
        // through Positive.
        tables["chest groups"] = ((Ferrowind.Game.Items.IChestItemLootSettings)chests).ItemGroups.SelectMany(chests.GetGroupItemList).ToArray();

        // A kind counts when the factory makes an item that reports that same kind. This drops
        // classless kinds, where the null item compares unequal, and kinds that come back as
        // another, such as 26, which reports 76. The skill point is left out by name.
        var ownClass = Enumerable.Range(0, (int)ItemType.Count).Select(v => (ItemType)v)
            .Where(t => t != ItemType.SkillPoint && ItemFactory.Create(t)?.ItemType == t).ToHashSet();
        var drawable = tables.Values.SelectMany(t => t).ToHashSet();
        // An item with a class that no table offers could never be found as loot.
        Assert.Empty(ownClass.Except(drawable));
        // Makes sure there are active kinds in the set, without which the later checks on them
        // would prove little.
        Assert.Contains(ownClass, Tool.IsActiveItem);
        foreach (var (name, kinds) in tables)
        {
            // A classless kind gives nothing, and a plain kind made as an active item would sit in no slot.
            Assert.True(kinds.All(ownClass.Contains), $"{name} holds {string.Join(", ", kinds.Where(k => !ownClass.Contains(k)))}");
        }
        // Each hero's table and the altar offer the whole range on their own, active items among them.
        Assert.All(tables.Where(t => t.Key.StartsWith("hero", StringComparison.Ordinal)), t => Assert.Empty(ownClass.Where(k => k != ItemType.HpRecover).Except(t.Value)));
        // The altar is held to less than the hero tables: one active kind is enough.
        Assert.Contains(tables["altar"], Tool.IsActiveItem);
        // Every kind of an effect group is in its chest group.
        Assert.Empty(ownClass.Where(k => Tool.ConvertItemType(k) is not null).Except(tables["chest groups"]));
    }

    [Fact]
    public void AnActiveItemTheAltarDrawsForAHeroWithBothSlotsHeldWaitsForTheSlotChoiceAndTakesTheSlotChosen()
    {
        using var scene = new MonsterScene();
        var hero = scene.Hero;
        // The two active items fill both slots, the first in A and the second in B; the plain item
        // after them is the one to be given up.
        hero.AddActiveItem(ItemType.YuJinPing_A1, 1);
        hero.AddActiveItem(ItemType.JinDao_A9, 1);
        hero.PickUpItem(ItemType.XianTao_5, 1, ActiveItemType.None);
        var tally = Placed.Tally(LogicMessageType.GenerateSacrificeItems, LogicMessageType.RefreshSacrificeItems, LogicMessageType.ShowSelectItemView);
        // The altar carries the authored offer table.
        var altar = Placed.Object<Sacrifice>(scene, ObjectType.SacrificeItem, new Vector3(0.5f, 0f, 0f));
        // The altar has to be among the hero's pickables before the open message is posted.
        Assert.True(scene.StepUntil(() => hero.GetComponent<PickHandler>()!.Pickables.Contains(altar), 30));
        MessageCenter.Instance.PostMessage(LogicMessageType.OpenGpe, null, hero.Entity);
        Assert.True(scene.StepUntil(() => altar.Machine?.GetCurStateName() == "Sacrificing" && altar.Offer.Count == 5, 120));

        // The cast to a nullable kind lets FirstOrDefault return null when nothing fits, where a
        // plain enum would return its zero value and look like a find. Kinds the hero already
        // holds are passed over.
        ItemType? Active() => altar.Offer.Cast<ItemType?>().FirstOrDefault(t => Tool.IsActiveItem(t!.Value) && hero.GetItemCount(t.Value) == 0);
        // The offer is drawn by chance, so it is refreshed up to 60 times until a new active item
        // turns up.
        for (var refresh = 0; refresh < 60 && Active() is null; refresh++)
        {
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToRefreshSacrificeItems, new TryToRefreshSacrificeItemData { GpeEntity = altar.Entity });
            scene.Host.Step(2);
        }
        var gained = Assert.NotNull(Active());

        // Posts the finished exchange directly, in place of a click in the altar's view.
        MessageCenter.Instance.PostMessage(LogicMessageType.SacrificeItemSuccessful,
            new SascrificeItemSuccessfulData { AcquireItem = gained, SacrificeItem = ItemType.XianTao_5, GpeEntity = altar.Entity });
        // The dialog is still hidden at this point, so the search must include inactive objects.
        var dialog = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<Ferrowind.Game.Ui.Hud.SelectItemUI>(includeInactive: true)!;
        Assert.True(scene.StepUntil(() => dialog.GameObject.ActiveSelf, 30));
        // Waiting: neither slot has changed and the item is not held yet.
        Assert.Equal(0, hero.GetItemCount(gained));
        Assert.Single(tally[LogicMessageType.ShowSelectItemView]);

        // Index 1 is the second slot, so this click gives up the item in B.
        dialog.SelfItemView!.IconMap.Values.Single(v => v.SlotIndex == 1).IconUI!.GetComponent<Ferrowind.Game.Ui.Hud.ActiveItemButton>()!.OnPointerClick(null!);
        Assert.True(scene.StepUntil(() => hero.GetItemCount(gained) == 1, 30));

        Assert.Equal(ActiveItemType.ActiveItemType_B, hero.Inventory!.GetItem(gained)?.Item?.EquipActiveItemType);
        // Slot A is untouched, the item from slot B is gone, and so is the one offered to the
        // altar.
        Assert.Equal((1, 0, 0), (hero.GetItemCount(ItemType.YuJinPing_A1), hero.GetItemCount(ItemType.JinDao_A9), hero.GetItemCount(ItemType.XianTao_5)));
        Assert.True(altar.IsUsed);
    }

    /// <summary>
    /// Joins the two parallel arrays by position: the first item goes with the first weight.
    /// </summary>
    private static IEnumerable<(ItemType, float)> Pairs((ItemType[] Items, float[] Weights) table) => table.Items.Zip(table.Weights);

    /// <summary>
    /// An entry of weight zero can never be drawn, so it does not count as offered. Repeats are
    /// folded into one.
    /// </summary>
    private static ItemType[] Positive(IEnumerable<(ItemType Item, float Weight)> entries) => entries.Where(e => e.Weight > 0f).Select(e => e.Item).Distinct().ToArray();
}
