using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Items;

[Collection(EngineCollection.Name)]
public sealed class InventoryTests
{
    private static readonly ItemType Plain = ItemType.SanQingLing_1, Other = ItemType.XianTao_5;

    private sealed class Events
    {
        public readonly List<(ItemType, ActiveItemType, int, int, int)> Added = new();
        public readonly List<(ItemType, ActiveItemType, int, int)> Removed = new();
        public int Cleaned;

        public Events(Inventory inventory)
        {
            inventory.OnAddItemAction += (t, s, c, a, n) => Added.Add((t, s, c, a, n));
            inventory.OnRemoveItemAction += (t, s, c, d) => Removed.Add((t, s, c, d));
            inventory.OnCleanInventoryAction += () => Cleaned++;
        }
    }

    [Fact]
    public void AHealingItemActsAtOnceAndIsNeverStoredAndCountsChangeByTheirTotals()
    {
        using var scene = new HeroScene("Hero_1");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        var events = new Events(inventory);
        var health = hero.Attribute.Health;

        // A fifth of 99 maximum hit points is 19, once per addition however many copies it brings.
        health.MaxHp = 99;
        health.ReduceHp(health.Hp - 50, hero, HpChangedReasonFlag.Hit);
        inventory.AddItem(ItemType.HpRecover, 2, ActiveItemType.None, false);
        Assert.Equal(69, health.Hp);
        inventory.AddTemporaryItem(ItemType.HpRecover, 1);
        Assert.Equal(88, health.Hp);
        Assert.Null(inventory.GetItem(ItemType.HpRecover));
        Assert.Null(inventory.GetTempItem(ItemType.HpRecover));
        Assert.Empty(events.Added);

        // 2 more of a kind held 3 times: the item takes the total 5 and the display hears (kind, slot, 5, 2, entries).
        inventory.AddItem(Other, 1, ActiveItemType.None, false);
        inventory.AddItem(Plain, 3, ActiveItemType.None, false);
        inventory.AddItem(Plain, 2, ActiveItemType.None, false);
        Assert.Equal(5, inventory.GetItem(Plain)!.Count);
        var entries = inventory.ItemMap.Count;
        Assert.Equal((Plain, ActiveItemType.None, 5, 2, entries), events.Added[^1]);

        // From a talent: stacked, but nothing is raised.
        var raised = events.Added.Count;
        inventory.AddItem(Plain, 1, ActiveItemType.None, true);
        Assert.Equal((6, raised), (inventory.GetItem(Plain)!.Count, events.Added.Count));

        // Removing more than held takes the entry away and reports 0 and the removal negated.
        inventory.RemoveItem(Other, 4);
        Assert.Null(inventory.GetItem(Other));
        Assert.Equal((Other, ActiveItemType.None, 0, -4), events.Removed[^1]);

        // Spending the last uses leaves the entry at 0.
        inventory.ConsumItem(Plain, 6);
        Assert.Equal(0, inventory.GetItem(Plain)!.Count);
        Assert.Equal((Plain, ActiveItemType.None, 0, -6), events.Removed[^1]);

        // The maps keep the order of addition; a reset empties both and is heard once.
        inventory.AddItem(Other, 1, ActiveItemType.None, false);
        inventory.AddTemporaryItem(Other, 1);
        Assert.Equal(Other, inventory.ItemMap.GetAt(inventory.ItemMap.Count - 1).Key);
        inventory.ResetLogic();
        Assert.Equal((0, 0, 1), (inventory.ItemMap.Count, inventory.TemporaryItemMap.Count, events.Cleaned));
    }

    [Fact]
    public void TemporaryCopiesExpireOneAFrameOnceTheirTimeIsUpAndANewCopyRestartsTheTime()
    {
        using var scene = new HeroScene("Hero_2");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        // Items read their durations from the world's tuning asset when they are made.
        var settings = ItemTestSettings.Timed((Plain, true, 3f), (Other, false, 3f), ((ItemType)76, true, 3f));
        Ferrowind.Game.Framework.Hub.WorldManager.Instance.WorldData!.ItemSettings = settings;
        inventory.Init(hero, settings);

        inventory.AddTemporaryItem(Plain, 2);
        inventory.AddTemporaryItem(Other, 1);
        var item = inventory.GetTempItem(Plain)!.Item!;
        scene.Host.Step(120);
        inventory.AddTemporaryItem(Plain, 1);
        scene.Host.Step(120);
        Assert.Equal(3, inventory.GetTempItem(Plain)!.Count);

        // Frames of 1/60 s bring the timer to exactly 3 s, where it stops: that is the end of its time.
        Assert.True(scene.Host.RunUntil(() => item.IsDurationFinished, 200));
        Assert.Equal(2, inventory.GetTempItem(Plain)!.Count);
        scene.Host.Step();
        Assert.Equal(1, inventory.GetTempItem(Plain)!.Count);
        scene.Host.Step();
        Assert.Null(inventory.GetTempItem(Plain));
        // A kind whose entry has its timer off never runs out.
        Assert.Equal(1, inventory.GetTempItem(Other)!.Count);

        // An entry kept under 26 holds an item reporting 76; it runs out by its own key.
        inventory.AddTemporaryItem((ItemType)26, 1);
        Assert.Equal((ItemType)76, inventory.GetTempItem((ItemType)26)!.Item!.ItemType);
        scene.Host.Step(200);
        Assert.Null(inventory.GetTempItem((ItemType)26));
    }

    [Fact]
    public void EveryKindASkillCardCanDeliverRunsOutOfTheTemporaryItemsWithTheShippedTuning()
    {
        using var scene = new HeroScene("Hero_1");
        var inventory = scene.Hero.Inventory!;
        var tables = scene.Scene.Resolve<DropTablesR>();
        // The four kinds a placed skill drop names; a kind outside them falls back on the skill choice's table, which
        // holds every item and is no card's table.
        var kinds = Enum.GetValues<SkillDropR.SkillType>()
            .SelectMany(kind => SkillDropR.TableOf(tables, kind)).Select(drop => drop.ItemType).Distinct().ToList();
        foreach (var kind in kinds)
            inventory.AddTemporaryItem(kind, 1);
        // A kind that acts at once keeps no entry; every other one counts down from the duration of its tuning entry.
        var timed = kinds.Where(kind => inventory.GetTempItem(kind) is not null).ToList();
        Assert.NotEmpty(timed);
        Assert.All(timed, kind => Assert.True(inventory.GetTempItem(kind)!.Item!.RemainingTime > 0f, $"{kind} has no effect duration"));
        var longest = timed.Max(kind => inventory.GetTempItem(kind)!.Item!.RemainingTime);
        scene.Host.Step((int)(longest * 60f) + 10);
        Assert.All(timed, kind => Assert.True(inventory.GetTempItem(kind) is null, $"{kind} is still held"));
    }

    [Fact]
    public void GainingAnEventItemOrAnyKindTheTablesDrawNotifiesTheItemsOwnName()
    {
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Hero;
        var tables = scene.Scene.Resolve<DropTablesR>();
        var kinds = Enumerable.Range(50, 25).Select(static n => (ItemType)n)
            .Concat(new[] { tables.DropTableUpgrade, tables.DropTableAngel, tables.DropTableDemon }.SelectMany(static t => t).Select(static d => d.ItemType))
            .Where(static kind => kind != ItemType.HpRecover).Distinct().ToList();
        var shown = new List<string?>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.DisplayNotification).Subscribe(m => shown.Add(m.DataAs<NotificationLabelDisplayData>()!.Info));
        var localization = Ferrowind.Game.Ui.Localization.LocalizationManager.Instance!;
        foreach (var kind in kinds)
        {
            shown.Clear();
            // An active item gained with both slots held waits for the slot choice, so the earlier ones are put away.
            if (Ferrowind.Game.Framework.Tools.Tool.IsActiveItem(kind))
                foreach (var held in hero.Inventory!.GetActiveItems().Select(static pair => pair.Key).ToList())
                    hero.RemoveItem(held);
            hero.PickUpItem(kind, 1, ActiveItemType.None);
            scene.Host.Step();
            // The notification reads the name by its id, 1000 + the item type, and every such id has a text.
            Assert.True(localization.TryGetLocalizeText(1000 + (int)kind, out var name), $"{kind} has no name under {1000 + (int)kind}");
            Assert.Equal([name], shown);
        }
    }

    private sealed class Pickup : IWaitingPickup
    {
        public ItemType ItemType { get; init; }
        public ActiveItemType ActiveItemType { get; set; } = ActiveItemType.None;
    }

    [Fact]
    public void AWaitingActiveItemTakesTheSlotOfItsKindElseAFreeSlotElseAsksForTheSlotChoice()
    {
        using var scene = new HeroScene("Hero_3");
        // The test answers the slot choice itself (the dialog closes on an answer given elsewhere).
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        var asked = new List<WaittingPickupItemData>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.ShowSelectItemView).Subscribe(m => asked.Add(m.DataAs<WaittingPickupItemData>()!));

        // Its kind in slot B: slot B (not A); another kind: the free slot A.
        inventory.AddItem((ItemType)83, 1, ActiveItemType.None, false);
        hero.EquipeActiveItem(ActiveItemType.ActiveItemType_B, (ItemType)83);
        var same = new Pickup { ItemType = (ItemType)83 };
        var other = new Pickup { ItemType = (ItemType)84 };
        MessageCenter.Instance.PostMessage(LogicMessageType.WaittingPickupItem, new WaittingPickupItemData { GpeItem = same });
        MessageCenter.Instance.PostMessage(LogicMessageType.WaittingPickupItem, new WaittingPickupItemData { GpeItem = other });
        scene.Host.Step(3);
        Assert.Equal(ActiveItemType.ActiveItemType_B, same.ActiveItemType);
        Assert.Equal(ActiveItemType.ActiveItemType_A, other.ActiveItemType);
        Assert.Empty(asked);

        // Both slots held by other kinds: the slot choice is asked and the item waits.
        inventory.AddItem((ItemType)85, 1, ActiveItemType.None, false);
        hero.EquipeActiveItem(ActiveItemType.ActiveItemType_A, (ItemType)85);
        var third = new Pickup { ItemType = (ItemType)84 };
        MessageCenter.Instance.PostMessage(LogicMessageType.WaittingPickupItem, new WaittingPickupItemData { GpeItem = third });
        scene.Host.Step(3);
        Assert.Equal(ActiveItemType.None, third.ActiveItemType);
        Assert.Same(third, Assert.Single(asked).GpeItem);

        // One slot offered: A while it is free, then none.
        inventory.RemoveItem((ItemType)85, 1);
        inventory.EquipActiveItemCount = 1;
        Assert.Equal(ActiveItemType.ActiveItemType_A, inventory.GetAvailableEquipActiveItem());
        hero.EquipeActiveItem(ActiveItemType.ActiveItemType_A, (ItemType)83);
        Assert.Equal(ActiveItemType.None, inventory.GetAvailableEquipActiveItem());
    }
}
