/*
 * Opens chests placed in a level and checks what they cost, what they offer and how they go away.
 * The first test takes the player's way: the chest comes into reach, OpenGpe is posted for the
 * hero, and gold decides the outcome. The second posts TriggerChest, which needs neither reach nor
 * gold. In both, tallies set up before the chests are placed count the messages, and the scene is
 * stepped before results are read.
 */
using System.Numerics;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Items;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>Chests placed in a level: their price, their offer, their free opening and their first sight.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChestTests
{
    private static string State(Chest chest) => chest.Machine?.GetCurStateName() ?? "None";

    [Fact]
    public void APricedChestRefusesTooLittleGoldTakesItsPriceRaisesItsOfferOnceAndGoesAfterOpening()
    {
        using var scene = new MonsterScene();
        // The angel's offer pauses the game until it is answered, and the chest could not finish
        // opening meanwhile.
        using var offers = new Ferrowind.Tests.Game.Run.OfferAnswers();
        var hero = scene.Hero;
        var tally = Placed.Tally(LogicMessageType.TriggerAngel, LogicMessageType.DisplayNotification, LogicMessageType.ChestFirstVisible);
        var chest = Placed.Object<Chest>(scene, ObjectType.Chest_Angel, new Vector3(0.5f, 0f, 0f));
        Assert.Equal(30, chest.PriceForOpen); // the placed-loot table's price for an angel chest
        Assert.True(scene.StepUntil(() => State(chest) == "Idle", 60));
        Assert.True(scene.StepUntil(() => hero.GetComponent<PickHandler>()!.Pickables.Contains(chest), 20));

        // One short of the price of 30.
        hero.Attribute.Gold = 29;
        MessageCenter.Instance.PostMessage(LogicMessageType.OpenGpe, null, hero.Entity);
        scene.Host.Step(2);
        Assert.Equal((29, "Idle"), (hero.Attribute.Gold, State(chest)));
        Assert.Single(tally[LogicMessageType.DisplayNotification]);
        // The refused chest stays within the hero's reach, so the next press can open it.
        Assert.Contains(chest, hero.GetComponent<PickHandler>()!.Pickables);

        // Exactly the price is enough and leaves 0.
        hero.Attribute.Gold = 30;
        MessageCenter.Instance.PostMessage(LogicMessageType.OpenGpe, null, hero.Entity);
        Assert.True(scene.StepUntil(() => State(chest) == "Opened", 5));
        Assert.Equal(0, hero.Attribute.Gold);

        // Stepping out and back in while "Open" plays: a second press neither pays nor offers again.
        hero.Attribute.Gold = 100;
        // Called directly, as no message is needed to show that an opened chest refuses. The gold
        // of 100 would cover the price, so the refusal comes from the chest's state.
        Assert.False(chest.PickUp(hero));
        Assert.True(scene.StepUntil(() => !chest.GameObject.ActiveSelf, 120));
        scene.Host.Step(2);

        Assert.Equal(100, hero.Attribute.Gold);
        Assert.Single(tally[LogicMessageType.TriggerAngel]);
        // One refusal for too little gold; the item the player then took from the angel tells of itself.
        Assert.Single(tally[LogicMessageType.DisplayNotification], static n => n is Ferrowind.Game.Framework.Messaging.Payloads.NotificationLabelDisplayData { Info: null });
        Assert.Single(tally[LogicMessageType.ChestFirstVisible]);
        // The chest also leaves the hero's pickables once it is gone.
        Assert.Empty(hero.GetComponent<PickHandler>()!.Pickables);
    }

    [Fact]
    public void OneChestTriggerOpensEveryWaitingChestForFreeEachWithItsOwnOfferAndNoneTwice()
    {
        using var scene = new MonsterScene();
        // The offers pause the game until they are answered; the player answers each.
        using var offers = new Ferrowind.Tests.Game.Run.OfferAnswers();
        var hero = scene.Hero;
        // Enough to pay for the chests, so an unchanged 500 at the end means that opening was free
        // and not merely unaffordable.
        hero.Attribute.Gold = 500;
        var tally = Placed.Tally(LogicMessageType.TriggerAngel, LogicMessageType.TriggerDemon, LogicMessageType.TriggerBossLucky, LogicMessageType.TriggerGoldLucky);
        var chests = new[]
        {
            Placed.Object<Chest>(scene, ObjectType.Chest_Angel, new Vector3(6f, 0f, 0f)),
            Placed.Object<Chest>(scene, ObjectType.Chest_Angel, new Vector3(-6f, 0f, 0f)),
            Placed.Object<Chest>(scene, ObjectType.Chest_LuckyGold, new Vector3(0f, 0f, 6f)),
        };

        // The message names no chest and reaches all three, though each stands 6 units from the
        // centre.
        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerChest);
        scene.Host.Step(3);
        Assert.All(chests, c => Assert.Equal("Opened", State(c)));
        // The chests are already opened, so the second trigger must not add to the counts below.
        MessageCenter.Instance.PostMessage(LogicMessageType.TriggerChest);
        scene.Host.Step(3);

        Assert.Equal(500, hero.Attribute.Gold);
        // One offer for each of the two angel chests; the gold chest answers with its own kind of
        // message.
        Assert.Equal(2, tally[LogicMessageType.TriggerAngel].Count);
        Assert.Single(tally[LogicMessageType.TriggerGoldLucky]);
        Assert.Empty(tally[LogicMessageType.TriggerDemon]);
        Assert.True(scene.StepUntil(() => chests.All(c => !c.GameObject.ActiveSelf), 120));
    }
}
