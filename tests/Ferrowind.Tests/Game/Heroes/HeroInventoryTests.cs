/*
 * Plays the real hero scene through item pick-ups, inventory changes, orbs and cutscenes, and
 * checks what reaches the hero, the save and the listeners. A test usually posts a message or
 * calls the hero, steps the host so that the message centre can deliver, then compares hero state
 * with what its subscriptions recorded. Subscriptions must exist before the action, since they
 * record messages as they arrive. The charge controller is tested alone, with a small stub item
 * and no scene.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.SaveFile;
using R3;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroInventoryTests
{
    /// <summary>
    /// Three distinct active items are enough to overfill the two slots: the first two take A and
    /// B, the third has to wait for a choice.
    /// </summary>
    private static readonly ItemType ActiveA = (ItemType)76, ActiveB = (ItemType)77, ActiveC = (ItemType)78;

    /// <summary>
    /// Goes the way a pick-up in the world goes: a separate entity carries the quantity and the
    /// message names the item and its taker. The two frames are part of the helper because a posted
    /// message is not handled at once, so callers may assert straight after it.
    /// </summary>
    private static void PickUp(HeroScene scene, ItemType type, int quantity = 1)
    {
        var item = scene.Scene.Contexts.core.CreateEntity();
        item.AddItemQuantity(quantity);
        MessageCenter.Instance.PostMessage(LogicMessageType.StartPickUpItem, new PickUpItemData { ItemType = type, ItemEntity = item, UserEntity = scene.Hero.Entity });
        scene.Host.Step(2);
    }

    /// <summary>
    /// Returns Count, which is no slot, when the hero lacks the item. A missing item therefore
    /// fails a comparison with A or B instead of throwing.
    /// </summary>
    private static ActiveItemType SlotOf(Hero hero, ItemType type) => hero.Inventory!.GetItem(type)?.Item?.EquipActiveItemType ?? ActiveItemType.Count;

    [Fact]
    public void PickedUpActiveItemsFillSlotAThenBAndTheSlotChoiceDecidesWhenBothAreTaken()
    {
        using var scene = new HeroScene("Hero_1");
        // The test answers the slot choice itself (the dialog closes on an answer given elsewhere).
        var hero = scene.Hero;
        var equipped = new List<ActiveItemType>();
        // Records the slot of each equip message in order of arrival, so the later check covers
        // the sequence as well as the final slots.
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.EquipeActiveItem).Subscribe(m => equipped.Add(m.DataAs<EquipeActiveItemData>()!.ActiveItemType));

        PickUp(scene, ActiveA);
        PickUp(scene, ActiveB);
        Assert.Equal((ActiveItemType.ActiveItemType_A, ActiveItemType.ActiveItemType_B), (SlotOf(hero, ActiveA), SlotOf(hero, ActiveB)));

        // Both slots held: the item waits and the slot-choice dialog is asked; nothing changes until it answers.
        var asked = new List<Ferrowind.Game.Items.Model.WaittingPickupItemData>();
        using var dialog = MessageCenter.Instance.ObserveOn(LogicMessageType.ShowSelectItemView).Subscribe(m => asked.Add(m.DataAs<Ferrowind.Game.Items.Model.WaittingPickupItemData>()!));
        PickUp(scene, ActiveC);
        Assert.False(hero.IsItemExist(ActiveC));
        var waiting = Assert.Single(asked).GpeItem!;
        Assert.Equal(ActiveC, waiting.ItemType);

        // The dialog picks slot A: its item goes, the new one takes the slot.
        waiting.ActiveItemType = ActiveItemType.ActiveItemType_A;
        // The answer takes effect inside the property's setter: the exchange is checked before
        // another frame runs. Only the equip message still needs the step below, after which the
        // record reads A, B, A.
        Assert.Equal(ActiveItemType.ActiveItemType_A, SlotOf(hero, ActiveC));
        Assert.False(hero.IsItemExist(ActiveA));
        Assert.Empty(hero.WaitingActiveItems);
        scene.Host.Step();
        Assert.Equal([ActiveItemType.ActiveItemType_A, ActiveItemType.ActiveItemType_B, ActiveItemType.ActiveItemType_A], equipped);

        // An altar's exchange waits the same way instead of taking slot B.
        hero.AddActiveItem(ActiveA, 1);
        scene.Host.Step();
        Assert.False(hero.IsItemExist(ActiveA));
        Assert.Equal(2, asked.Count);

        // A slot's item fires when the slot is touched and its charge is full.
        var used = 0;
        var charged = (Ferrowind.Game.Items.Active.ActiveItem)hero.Inventory!.GetEquipActiveItem(ActiveItemType.ActiveItemType_B)!.Item!;
        // The charge is filled by hand because a slot's item does not fire below its maximum.
        charged.CurrentAnger = charged.MaxAnger;
        using var use = MessageCenter.Instance.ObserveOn(LogicMessageType.StartUsingActiveItem).Subscribe(_ => used++);
        hero.TriggerActiveItem(new Ferrowind.Game.Entities.Payloads.TriggerActiveItemData { ActiveItemType = 2 });
        // The second touch comes before any frame has run and must not fire again. Counting after
        // the step catches a double use that would otherwise arrive as two messages.
        hero.TriggerActiveItem(new Ferrowind.Game.Entities.Payloads.TriggerActiveItemData { ActiveItemType = 2 });
        scene.Host.Step();
        Assert.Equal(1, used);
    }

    [Fact]
    public void InventoryChangesReachTheDisplayAndEventItemsAreSavedAtOnce()
    {
        using var scene = new HeroScene("Hero_2");
        var hero = scene.Hero;
        var changes = new List<InventoryItemChangedData>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.MainHeroInventoryItemChanged).Subscribe(m => changes.Add(m.DataAs<InventoryItemChangedData>()!));
        var eventItem = (ItemType)50;

        // A quantity above one separates the three figures checked below: the stack holds 3, it
        // changed by 3, but the total rises to 1 because it counts kinds and not pieces.
        PickUp(scene, eventItem, 3);
        scene.Host.Step(2);
        var save = GameDataManager.Instance!.Data<VornSerializableGameData>()!;
        Assert.Contains(save.GetOwnEventItemEnumerator(hero.Attribute.HeroCategory), e => e.EventItemType == eventItem);

        // Removal takes the whole stack, so the change is -3 and both counts fall to 0. The save
        // has to lose its entry too, or the item would come back with the next load.
        hero.RemoveItem(eventItem);
        scene.Host.Step(2);
        Assert.Equal((3, 3, 1), (changes[0].ItemCount, changes[0].ChangeCount, changes[0].TotalItemCount));
        Assert.Equal((0, -3, 0), (changes[1].ItemCount, changes[1].ChangeCount, changes[1].TotalItemCount));
        Assert.DoesNotContain(save.GetOwnEventItemEnumerator(hero.Attribute.HeroCategory), e => e.EventItemType == eventItem);
    }

    [Fact]
    public void OrbsReachALivingHeroOnly()
    {
        using var scene = new HeroScene("Hero_3");
        var hero = scene.Hero;
        // The starting values are read from the hero, so the test holds whatever a new hero begins
        // with. For example, with 10 gold at the start the check would expect 17 after the first
        // round and still 17 after the second.
        var (gold, meat, exp) = (hero.Attribute.Gold, hero.Attribute.Meat, hero.Attribute.Exp);
        // Sends one orb of each kind with different values (7, 2 and 5), so an amount booked to
        // the wrong attribute shows up. The same round is used for the living and the dead hero.
        void Orbs()
        {
            MessageCenter.Instance.PostMessage(LogicMessageType.TryAddHeroGold, new HeroAddGoldData { HeroEntity = hero.Entity, Value = 7 });
            MessageCenter.Instance.PostMessage(LogicMessageType.TryAddHeroMeat, new HeroAddMeatData { HeroEntity = hero.Entity, Value = 2 });
            MessageCenter.Instance.PostMessage(LogicMessageType.TryAddHeroExp, new HeroAddExpData { HeroEntity = hero.Entity, Value = 5 });
            scene.Host.Step(2);
        }

        Orbs();
        Assert.Equal((gold + 7, meat + 2, exp + 5), (hero.Attribute.Gold, hero.Attribute.Meat, hero.Attribute.Exp));
        // The entity carries its own copy of the gold, which must follow the attribute.
        Assert.Equal(hero.Attribute.Gold, hero.Entity!.goldR.Value);

        // Setting the status directly skips the course of a real death; the orbs have to be
        // refused on the status alone.
        hero.ActorStatus = Ferrowind.Game.Actors.ActorStatus.Dead;
        Orbs();
        Assert.Equal((gold + 7, meat + 2, exp + 5), (hero.Attribute.Gold, hero.Attribute.Meat, hero.Attribute.Exp));
    }

    /// <summary>
    /// Sums the charge it is given, without a maximum, so a double delivery is visible. Reset and
    /// Refresh both empty it, so the test does not depend on which of them the controller calls.
    /// The event accessors do nothing because the stub never raises the event.
    /// </summary>
    private sealed class AngerItem : IActiveItemAnger
    {
        public int Anger;
        public void Reset() => Anger = 0;
        public void AngerRise(int amount) => Anger += amount;
        public void Update() { }
        public void Refresh() => Anger = 0;
        public event Action<int, int>? AngerChanged { add { } remove { } }
    }

    [Fact]
    public void AngerGoesToEachEquippedAngerItemOnceAndRevivalEmptiesIt()
    {
        var anger = new AngerController();
        var item = new AngerItem();
        anger.Add(item);
        anger.Add(item);
        anger.Add(null);
        anger.OnHitEnemy(3);
        // Adding the same item twice and then null leaves one entry, and a hit of 3 gives 3 and
        // not 6.
        Assert.Equal((1, 3), (anger.Angers.Count, item.Anger));
        anger.Reset();
        Assert.Equal(0, item.Anger);
        anger.Remove(item);
        // The hit after removal proves that the item is really detached: its charge was 0 before
        // and has to stay 0.
        anger.OnHitEnemy(3);
        Assert.Equal(0, item.Anger);
    }
}

[Collection(EngineCollection.Name)]
public sealed class HeroDispatcherTests
{
    [Fact]
    public void ACutsceneHoldsTheHeroesWithInputOffUntilItFinishesAndAnUnsignedOneDoesNothing()
    {
        using var scene = new HeroScene("Hero_2");
        var hero = scene.Hero;
        var input = Ferrowind.Game.Framework.Hub.WorldManager.Instance.InputManager!;
        // A start message without data must be ignored; the frames give it time to be delivered
        // before the mode is checked.
        MessageCenter.Instance.PostMessage(LogicMessageType.StartHeroCutscene, null);
        scene.Host.Step(2);
        Assert.False(hero.CutsceneMode);

        MessageCenter.Instance.PostMessage(LogicMessageType.StartHeroCutscene, new HeroCutsceneData { JustMainHero = false });
        // Three frames leave room for the delivery and for the state machine to enter its cutscene
        // state after the hero's flag is set.
        scene.Host.Step(3);
        Assert.True(hero.CutsceneMode);
        Assert.False(input.Enabled);
        Assert.Equal("Cutscene", scene.State);

        // The start addressed all heroes and the finish names the main hero alone, which must
        // still free this hero and turn input back on.
        MessageCenter.Instance.PostMessage(LogicMessageType.FinishHeroCutscene, new HeroCutsceneData { JustMainHero = true });
        scene.Host.Step(3);
        Assert.False(hero.CutsceneMode);
        Assert.True(input.Enabled);
        Assert.Equal("Idle", scene.State);
    }
}
