/*
 * Drives sacrifice altars through messages and reads their answers from tallies, so a tally has to
 * be set up before the first message it should count. Each test places its altars with an item
 * table, posts a request and steps the scene until the altar has reacted, because the answers come
 * during the steps. The first test opens the altar from the hero's reach and cancels the dialog,
 * the second addresses altars directly by their entity, and the third carries on from an opened
 * altar to the exchange with the hero's inventory.
 */
#pragma warning disable CS0612 // the altar offers every item kind with a class, the marked ones among them
using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>The sacrifice altar placed in a level: its opening, its offers and refreshes, and the exchange.</summary>
[Collection(EngineCollection.Name)]
public sealed class AltarTests
{
    private static readonly ItemType[] Five = [ItemType.SanQingLing_1, ItemType.JinQianJian_2, ItemType.QianKunJing_3, ItemType.RuYi_4, ItemType.JiuLongJian_6];

    /// <summary>
    /// Items and weights pair up by index. The result is a callback that puts the table on the
    /// altar's entity while it is being placed.
    /// </summary>
    private static Action<CoreEntity> Table(ItemType[] items, float[] weights) => e => e.AddSacrificeItemDropTable(items, weights);

    private static string State(Sacrifice altar) => altar.Machine?.GetCurStateName() ?? "None";

    /// <summary>
    /// OpenGpe carries the hero's entity and not the altar's, so the altar has to be among the
    /// hero's pickables before the message is posted; otherwise the press would have nothing to
    /// open.
    /// </summary>
    private static void Open(MonsterScene scene, Sacrifice altar)
    {
        Assert.True(scene.StepUntil(() => scene.Hero.GetComponent<PickHandler>()!.Pickables.Contains(altar), 30));
        MessageCenter.Instance.PostMessage(LogicMessageType.OpenGpe, null, scene.Hero.Entity);
        Assert.True(scene.StepUntil(() => State(altar) == "Opening", 5));
    }

    [Fact]
    public void AnOpenedAltarOffersItsFiveItemsInOrderAtItsPricesAndClosingTheDialogSendsItBackToWaiting()
    {
        using var scene = new MonsterScene();
        var tally = Placed.Tally(LogicMessageType.TryToSacrificeItem, LogicMessageType.GenerateSacrificeItems);
        var altar = Placed.Object<Sacrifice>(scene, ObjectType.SacrificeItem, new Vector3(0.5f, 0f, 0f), Table(Five, [1f, 1f, 1f, 1f, 1f]));

        // The second round shows that a cancelled altar can be opened again. The tally keeps
        // counting across rounds, hence round + 1.
        for (var round = 0; round < 2; round++)
        {
            Open(scene, altar);
            Assert.True(scene.StepUntil(() => tally[LogicMessageType.GenerateSacrificeItems].Count == round + 1, 120));
            scene.Host.Step();
            Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<Ferrowind.Game.Ui.Hud.SacrificeItemUI>()!.OnCancel();
            Assert.True(scene.StepUntil(() => State(altar) == "Idle", 10));
            // Back in the hero's reach once its pick volume is on again.
            scene.Host.Step(3);
        }

        var requests = tally[LogicMessageType.TryToSacrificeItem].Cast<OpenGpeData>().ToArray();
        // One request per round: the first says the altar was not opened before, the second that
        // it was.
        Assert.Equal([false, true], requests.Select(r => r.IsOpenedOnce));
        var offer = (GenerateSacrificeItemsData)tally[LogicMessageType.GenerateSacrificeItems][0]!;
        Assert.Equal(Five, offer.Items);
        // The placed-loot table's prices for the altar.
        Assert.Equal((40, 15, altar.Entity), (offer.Price, offer.PriceForRefresh, offer.GpeEntity));
        // Two openings that were both cancelled do not use the altar up.
        Assert.False(altar.IsUsed);
    }

    [Fact]
    public void AnAltarOfSixLeavesOneOutByWeightARefreshDrawsAnewAndAnEmptyTableOffersNothing()
    {
        using var scene = new MonsterScene();
        var tally = Placed.Tally(LogicMessageType.GenerateSacrificeItems, LogicMessageType.RefreshSacrificeItems);
        var six = Five.Append(ItemType.XianTao_5).ToArray();
        // The zero weight belongs to the third item, QianKunJing_3. That leaves exactly five kinds
        // that can be drawn for five places, so the set is certain whatever the random draw does.
        var altar = Placed.Object<Sacrifice>(scene, ObjectType.SacrificeItem, new Vector3(8f, 0f, 0f), Table(six, [1f, 1f, 0f, 1f, 1f, 1f]));
        var empty = Placed.Object<Sacrifice>(scene, ObjectType.SacrificeItem, new Vector3(-8f, 0f, 0f), Table([], []));

        // Posting the request by entity skips the walk into reach and the opening, so both altars
        // can stand away from the hero.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSacrificeItem, new OpenGpeData { GpeEntity = altar.Entity });
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSacrificeItem, new OpenGpeData { GpeEntity = empty.Entity });
        for (var i = 0; i < 5; i++)
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToRefreshSacrificeItems, new TryToRefreshSacrificeItemData { GpeEntity = altar.Entity });
        scene.Host.Step(2);

        // Two altars were asked but a single offer comes back: the one with the empty table posts
        // none and only logs the warning checked at the end.
        var offer = Assert.Single(tally[LogicMessageType.GenerateSacrificeItems].Cast<GenerateSacrificeItemsData>());
        var refreshes = tally[LogicMessageType.RefreshSacrificeItems].Cast<RefreshSacrificeItemData>().ToArray();
        Assert.Equal(5, refreshes.Length);
        // The first offer goes through the same checks as the five refreshes, six lists in all.
        foreach (var items in refreshes.Select(r => r.Items!).Prepend(offer.Items!))
        {
            Assert.Equal(5, items.Distinct().Count());
            Assert.DoesNotContain(ItemType.QianKunJing_3, items);
        }
        Assert.Contains(scene.Log.Warnings, w => w.Contains("has no items to offer", StringComparison.Ordinal));
    }

    [Fact]
    public void AnExchangeTakesOnlyAnOfferedItemForOneTheHeroHoldsAndMarksOnlyItsAltar()
    {
        using var scene = new MonsterScene();
        var hero = scene.Hero;
        // The dialog is open as long as the test says.
        hero.PickUpItem(ItemType.XianTao_5, 3, ActiveItemType.None);
        var altar = Placed.Object<Sacrifice>(scene, ObjectType.SacrificeItem, new Vector3(0.5f, 0f, 0f), Table(Five, [1f, 1f, 1f, 1f, 1f]));
        var other = Placed.Object<Sacrifice>(scene, ObjectType.SacrificeItem, new Vector3(9f, 0f, 0f), Table(Five, [1f, 1f, 1f, 1f, 1f]));
        Open(scene, altar);
        // The exchange is judged against the altar's state and its offer, so both have to be in
        // place before the first attempt.
        Assert.True(scene.StepUntil(() => State(altar) == "Sacrificing" && altar.Offer.Count == 5, 120));

        void Exchange(ItemType acquire, ItemType sacrifice, CoreEntity? at)
        {
            MessageCenter.Instance.PostMessage(LogicMessageType.SacrificeItemSuccessful, new SascrificeItemSuccessfulData { AcquireItem = acquire, SacrificeItem = sacrifice, GpeEntity = at });
            scene.Host.Step(2);
        }

        // Each of the three refused attempts differs from the accepted one below in a single
        // respect, so a refusal can only come from that respect.
        Exchange(ItemType.RuYi_4, ItemType.JinDao_A9, altar.Entity);      // a kind the hero does not hold
        Exchange(ItemType.XianTao_5, ItemType.XianTao_5, altar.Entity);   // an item the altar did not offer
        Exchange(ItemType.RuYi_4, ItemType.XianTao_5, other.Entity);      // an altar that is not sacrificing
        Assert.Equal((3, 0, false), (hero.GetItemCount(ItemType.XianTao_5), hero.GetItemCount(ItemType.RuYi_4), altar.IsUsed));

        Exchange(ItemType.RuYi_4, ItemType.XianTao_5, altar.Entity);
        // The whole stack of three is given up for one copy of the acquired item, not one copy for
        // one.
        Assert.Equal((0, 1), (hero.GetItemCount(ItemType.XianTao_5), hero.GetItemCount(ItemType.RuYi_4)));
        Assert.Equal((true, false), (altar.IsUsed, other.IsUsed));

        MessageCenter.Instance.PostMessage(LogicMessageType.HideSacrificeItem);
        scene.Host.Step(2);
        Assert.Equal("Idle", State(altar));
    }
}
