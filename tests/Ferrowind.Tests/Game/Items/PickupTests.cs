/*
 * Drives item drops, chest looting and picking up against a live MonsterScene: requests go out
 * through the shared MessageCenter, the scene is stepped, and the tests read the resulting
 * entities, recorded messages and hero inventory. The first test is the exception, calling the
 * pick handler's trigger methods directly with hand-built Probe pickables and running no frames.
 * Listeners and group handlers are attached before the request they observe, since they see only
 * what comes later. The tests that take an item wait until the hero's handler holds it before
 * posting OpenGpe.
 */
#pragma warning disable CS0612 // the experience orb item is still dropped as an orb
using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>The drop and chest-loot requests, the hero's pick handler and the items lying in a level.</summary>
[Collection(EngineCollection.Name)]
public sealed class PickupTests
{
    /// <summary>
    /// Logs its callbacks in order, so a test can compare the whole sequence and not just the final
    /// state; Accept decides what PickUp answers.
    /// </summary>
    private sealed class Probe : Behaviour, IPickable
    {
        public readonly List<string> Calls = new();
        public bool Accept = true;

        public void ReadyToPickUp(bool isReady) => Calls.Add($"ready {isReady}");

        public bool PickUp(Hero user)
        {
            Calls.Add("pick");
            return Accept;
        }

        public void ExitTrigger() => Calls.Add("exit");
    }

    /// <summary>
    /// The tag and collider sit on a child while the probe sits on the parent, so the handler has
    /// to get from the touched collider to a component above it.
    /// </summary>
    private static (Probe Probe, Collider Collider) Pickable(string tag)
    {
        var go = new GameObject("pickable");
        var probe = go.AddComponent<Probe>();
        var volume = new GameObject("volume") { Tag = tag };
        volume.Transform.SetParent(go.Transform, false);
        return (probe, volume.AddComponent<SphereCollider>());
    }

    [Fact]
    public void ThePickHandlerKeepsOneObjectTakesItAndStillTellsANeverAddedOneItLeft()
    {
        using var scene = new MonsterScene();
        var handler = scene.Hero.GetComponent<PickHandler>()!;
        var (chest, chestVolume) = Pickable("Chest");
        var (item, itemVolume) = Pickable("Item");
        var (_, untagged) = Pickable("Untagged");

        // The repeated entry adds neither a second entry nor a second ready call, and the item
        // that arrives while the chest is held hears nothing.
        handler.OnTriggerEnter(chestVolume);
        handler.OnTriggerEnter(chestVolume);
        handler.OnTriggerEnter(itemVolume);
        handler.OnTriggerEnter(untagged);
        Assert.Equal([chest], handler.Pickables);
        Assert.Equal(["ready True"], chest.Calls);
        Assert.Empty(item.Calls);

        // The item was never in Pickables, yet leaving still sends it both calls.
        handler.OnTriggerExit(itemVolume);
        Assert.Equal(["ready False", "exit"], item.Calls);

        // A refusal keeps it first; a success tells it twice that it is out of reach.
        chest.Accept = false;
        handler.PickUp(scene.Hero);
        Assert.Equal([chest], handler.Pickables);
        chest.Accept = true;
        // Drops the entry and refusal calls, so the list compared below holds just the successful
        // pick.
        chest.Calls.Clear();
        handler.PickUp(scene.Hero);
        Assert.Equal(["pick", "ready False", "ready False"], chest.Calls);
        Assert.Empty(handler.Pickables);
    }

    [Fact]
    public void DropRequestsMakeItemEntitiesWithConsecutiveIdsAndAnExpOrbDropIsAnOrb()
    {
        using var scene = new MonsterScene();
        var core = Contexts.sharedInstance.core;
        var made = new List<CoreEntity>();
        // The list keeps creation order, which the index-based checks below rely on.
        core.GetGroup(CoreMatcher.Item).OnEntityAdded += (_, e, _, _) => made.Add(e);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToDropItem, new DropItemData { ActorEntity = scene.Hero, ItemType = ItemType.ExpOrb, ItemQuantity = 7 });
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToDropItem, new DropItemData { ActorEntity = scene.Hero, ItemType = ItemType.XianTao_5, ItemQuantity = 1 });
        // With no actor and no quantity set, this request yields no entity, so three requests make
        // two.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToDropItem, new DropItemData { ItemType = ItemType.XianTao_5 });
        scene.Host.Step(3);

        Assert.Equal(2, made.Count);
        Assert.Equal([(int)ObjectType.Orb_Exp, (int)ObjectType.Item_XianTao_5], made.Select(e => e.objectType.Value));
        // The orb and the ordinary item draw from one id sequence: if the orb gets n, the item
        // gets n + 1.
        Assert.Equal(made[0].coreId.Value + 1, made[1].coreId.Value);
        Assert.Equal(7, made[0].itemQuantity.Value);
        Assert.Equal(scene.Hero.Transform.Position, made[1].position.Value);
    }

    [Fact]
    public void ALootRequestForAChestThatIsGoneIsOneErrorAndNoEvent()
    {
        using var scene = new MonsterScene();
        var core = Contexts.sharedInstance.core;
        var events = 0;
        core.GetGroup(CoreMatcher.ChestLootEvent).OnEntityAdded += (_, _, _, _) => events++;
        var gone = core.CreateEntity();
        gone.AddCoreId(60000);
        // Counted beforehand so that Skip leaves only errors logged from here on.
        var errors = scene.Log.Errors.Count();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToLootChest, new OpenGpeData { GpeEntity = gone, UserEntity = scene.Hero.Entity });
        // Destroyed after the post but before any frame runs, so a handler running in the step
        // meets an entity that no longer exists.
        gone.Destroy();
        scene.Host.Step(2);

        Assert.Equal(0, events);
        Assert.Single(scene.Log.Errors.Skip(errors), e => e.StartsWith("Invalid chest entity", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOrdinaryItemOfPriceZeroIsTakenWithTheUseControlOnceAndGoesToTheHero()
    {
        using var scene = new MonsterScene();
        var picks = new List<PickUpItemData>();
        MessageCenter.Instance.Register(LogicMessageType.StartPickUpItem, m => picks.Add(m.DataAs<PickUpItemData>()!));
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToDropItem, new DropItemData { ActorEntity = scene.Hero, ItemType = ItemType.XianTao_5, ItemQuantity = 1 });
        GpeItem? item = null;
        // The predicate also assigns item, so the component that ended the wait is the one used
        // afterwards.
        Assert.True(scene.StepUntil(() => (item = GameLoop.Current!.Scenes.FindComponents<GpeItem>(false).FirstOrDefault()) is not null, 10));
        Assert.True(scene.StepUntil(() => item!.Machine?.GetCurStateName() == "Idle", 30));
        // The hero's reach touches the item where it lies.
        Assert.True(scene.StepUntil(() => scene.Hero.GetComponent<PickHandler>()!.Pickables.Contains(item!), 10));

        var states = new List<string>();
        // Posted once here and again after each of the 40 frames, 41 times in all, so the request
        // keeps coming while the item is being picked and after it has gone.
        MessageCenter.Instance.PostMessage(LogicMessageType.OpenGpe, null, scene.Hero.Entity);
        for (var i = 0; i < 40; i++)
        {
            scene.Host.Step();
            // Sampled each frame so that short-lived states are seen too; "gone" stands for a
            // missing machine and would fail the comparison below.
            states.Add(item!.Machine?.GetCurStateName() ?? "gone");
            MessageCenter.Instance.PostMessage(LogicMessageType.OpenGpe, null, scene.Hero.Entity);
        }

        // Dead despawns the item at once, and its entity's removal leaves the machine empty.
        Assert.Equal(["Picked", Ferrowind.Game.Framework.StateMachines.StateMachine.EmptyStateName], states.Distinct().Where(s => s != "Dead"));
        Assert.False(item!.GameObject.ActiveSelf);
        // Despite the repeated requests, a single StartPickUpItem message may appear, and the
        // hero's count below must be 1.
        var pick = Assert.Single(picks);
        Assert.Equal((ItemType.XianTao_5, ActiveItemType.None), (pick.ItemType, pick.ActiveItemType));
        Assert.Equal(1, scene.Hero.GetItemCount(ItemType.XianTao_5));
    }

    /// <summary>
    /// Each row gives the contents of slots A and B before the pick, null meaning empty, then the
    /// slot expected for a picked XuanMiaoPing_A7. In the third row B already holds that kind, so
    /// the pick goes to B.
    /// </summary>
    public static TheoryData<ItemType?, ItemType?, ActiveItemType> SlotCases => new()
    {
        { null, null, ActiveItemType.ActiveItemType_A },
        { ItemType.YuJinPing_A1, null, ActiveItemType.ActiveItemType_B },
        { ItemType.YuJinPing_A1, ItemType.XuanMiaoPing_A7, ActiveItemType.ActiveItemType_B },
        // Both slots held by other kinds: the player answers the slot choice with slot A.
        { ItemType.YuJinPing_A1, ItemType.JinDao_A9, ActiveItemType.ActiveItemType_A },
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void AnActiveWorldItemGoesToTheSlotOfItsKindOrTheFirstFreeOneOrTheSlotChoice(ItemType? inA, ItemType? inB, ActiveItemType expected)
    {
        using var scene = new MonsterScene();
        var hero = scene.Hero;
        // AddActiveItem is given no slot, so the order of these calls decides it: inA must go
        // first. No row sets inB without inA.
        if (inA is { } a)
            hero.AddActiveItem(a, 1);
        if (inB is { } b)
            hero.AddActiveItem(b, 1);
        var picks = new List<PickUpItemData>();
        MessageCenter.Instance.Register(LogicMessageType.StartPickUpItem, m => picks.Add(m.DataAs<PickUpItemData>()!));
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToDropItem, new DropItemData { ActorEntity = hero, ItemType = ItemType.XuanMiaoPing_A7, ItemQuantity = 1 });
        GpeItem? item = null;
        Assert.True(scene.StepUntil(() => (item = GameLoop.Current!.Scenes.FindComponents<GpeItem>(false).FirstOrDefault()) is not null, 10));
        Assert.True(scene.StepUntil(() => hero.GetComponent<PickHandler>()!.Pickables.Contains(item!), 60));
        MessageCenter.Instance.PostMessage(LogicMessageType.OpenGpe, null, hero.Entity);
        // Only the last row gets in here; in the others a free slot or a slot of the same kind
        // settles the choice without the dialog.
        if (inA is not null && inB is not null && inB != ItemType.XuanMiaoPing_A7)
        {
            // The dialog may still be inactive at this point, so the search has to include
            // inactive objects; the next line waits for it to open.
            var dialog = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<Ferrowind.Game.Ui.Hud.SelectItemUI>(includeInactive: true)!;
            Assert.True(scene.StepUntil(() => dialog.GameObject.ActiveSelf, 30));
            // SlotIndex 0 is slot A, the answer the last row expects. Single throws unless exactly
            // one view has that index.
            dialog.SelfItemView!.IconMap.Values.Single(v => v.SlotIndex == 0).IconUI!.GetComponent<Ferrowind.Game.Ui.Hud.ActiveItemButton>()!.OnPointerClick(null!);
        }
        Assert.True(scene.StepUntil(() => picks.Count > 0, 30));
        // Further frames let the inventory take the item and would expose a second pick message.
        scene.Host.Step(3);

        Assert.Equal(expected, Assert.Single(picks).ActiveItemType);
        // Checks the inventory as well as the message. A missing item gives null here, which fails
        // the comparison instead of throwing.
        Assert.Equal(expected, hero.Inventory!.GetItem(ItemType.XuanMiaoPing_A7)?.Item?.EquipActiveItemType);
    }
}
