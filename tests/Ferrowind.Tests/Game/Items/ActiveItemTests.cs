/*
 * Checks active items from their charge up to the effect they request. The first tests drive one
 * item by hand with small JSON settings; the later ones use a real hero, and the last sends a key
 * press through input and messages. An item gathers charge through AngerRise, Trigger spends it
 * together with any price, and Update drains the charge or, given the hero, runs the effect.
 * Effects show up as spawn requests, which arrive a frame after they are posted, so the host is
 * stepped before they are counted.
 */
#pragma warning disable CS0612 // most active items are kinds marked obsolete
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items.Active;
using Ferrowind.Game.Items.Model;
using Ferrowind.Tests.Game.Framework;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Items;

[Collection(EngineCollection.Name)]
public sealed class ActiveItemTests
{
    // A fire talisman with a flat drain: 10 s pause after a gain, 10 s per point while full, 8 s per point below.
    private const string Charge = """
        { "DecayInterval": 10, "MaxDecayDuration": 10, "MaxDecayDeltaDuration": 8,
          "_attributeZhaoHuoFu": { "MaxLevel": 4, "BaseHurt": 50, "Ratio": 0, "MaxAngerValue": 100 } }
        """;

    /// <summary>
    /// Builds an item with one copy and no charge and records its change events from then on. The
    /// second name for the list is needed because a lambda cannot capture an out parameter.
    /// </summary>
    private static Item_ZhaoHuoFu ChargedItem(out List<(int, int)> changes)
    {
        var item = new Item_ZhaoHuoFu();
        item.Stack(ItemTestSettings.With(Charge), 1);
        var seen = changes = new List<(int, int)>();
        item.AngerChanged += (current, max) => seen.Add((current, max));
        return item;
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 a second, rounding to the nearest so that float error
    /// does not lose one: 3 s are 180 frames.
    /// </summary>
    private static void Seconds(WorldFixture fixture, float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            fixture.Host.Step();
    }

    [Fact]
    public void AGainFillsUpToTheMaximumOnceAndAFullItemIgnoresTheNext()
    {
        using var fixture = new WorldFixture();
        var item = ChargedItem(out var changes);
        // Setting the charge directly raises no event, so the list below holds nothing for 95. The
        // first gain would reach 102, is held at 100 and reports once; the second changes nothing
        // and stays silent.
        item.CurrentAnger = 95;
        item.AngerRise(7);
        item.AngerRise(7);
        Assert.Equal(100, item.CurrentAnger);
        Assert.Equal([(100, 100)], changes);
        Assert.True(item.IsAvailable(null!));

        // Another copy keeps the charge and starts the drain table over.
        item.Stack(ItemTestSettings.With(Charge), 2);
        Assert.Equal((100, 0), (item.CurrentAnger, item.Decay!.CurrentIndex));
    }

    [Fact]
    public void NothingDrainsUntilThePauseAfterTheLaterGainAndAFullItemDrainsAfterTheFullWait()
    {
        using var fixture = new WorldFixture();
        var item = ChargedItem(out _);
        item.AngerRise(50);
        Seconds(fixture, 3f);
        // The second gain comes 3 s after the first and starts the 10 s pause again. The loop
        // below watches 9 s of it.
        item.AngerRise(10);
        for (var t = 0; t < 9; t++)
        {
            Seconds(fixture, 1f);
            item.Update();
            Assert.Equal(60, item.CurrentAnger);
        }

        // The pause is over: 4 s gather on the drain timer (the wait below full is 8 s), then the item becomes full.
        for (var i = 0; i < 60 * 5; i++)
        {
            fixture.Host.Step();
            item.Update();
        }
        Assert.Equal(60, item.CurrentAnger);
        Assert.InRange(item.DecayTimer, 3.9f, 4.1f);
        // Becoming full keeps the 4 s already gathered and does not put a new pause in front. The
        // wait for a full item is 10 s, so the first point goes after about 6 s more.
        item.AngerRise(40);
        var frames = 0;
        // The frame limit ends the loop when nothing drains, so such an error fails the check
        // below instead of hanging the run.
        while (item.CurrentAnger == 100 && frames < 60 * 20)
        {
            fixture.Host.Step();
            item.Update();
            frames++;
        }
        Assert.Equal(99, item.CurrentAnger);
        Assert.InRange(frames / 60f, 5.9f, 6.1f);
    }

    /// <summary>
    /// Records spawn requests of one kind, so other actors spawned in the scene do not disturb the
    /// counts. The caller must dispose of the subscription.
    /// </summary>
    private static List<SpawnActorData> Requests(ObjectType kind, out IDisposable watch)
    {
        var list = new List<SpawnActorData>();
        watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor)
            .Subscribe(m => { if (m.Data is SpawnActorData d && d.ObjectType == kind) list.Add(d); });
        return list;
    }

    /// <summary>
    /// Takes the hero's facing out of a rotation and returns the rest as whole degrees about the
    /// vertical axis. A quaternion holds half the angle: for 30 degrees Y is about 0.259 and W
    /// about 0.966, and twice their arctangent gives 30 again. It is meant for level rotations, as
    /// tilt would distort the result.
    /// </summary>
    private static float YawFrom(Quaternion facing, Quaternion rotation)
    {
        var relative = Quaternion.Concatenate(rotation, Quaternion.Inverse(facing));
        return MathF.Round(2f * MathF.Atan2(relative.Y, relative.W) * 180f / MathF.PI);
    }

    [Fact]
    public void TheFansSpreadOverTheirArcAndTheGoldenBladesCostGold()
    {
        using var scene = new HeroScene("Hero_1");
        var hero = scene.Hero;
        var settings = ItemTestSettings.With("""
            { "_attributeJinDao": { "MaxLevel": 4, "BaseHurt": 40, "Money": 200, "MaxTargetCount": 3, "ArcDegree": 60, "AdditionMoneyRatio": 0.3, "AdditionDamageRatio": 0.3 },
              "_attributeJingLeiBaoYin": { "MaxLevel": 4, "BaseHurt": 40, "MaxTargetCount": 3, "AdditionBallUpgrade": 2, "ArcDegree": 60, "StunDuration": 3, "SearchRange": 10 } }
            """);
        var facing = Tool.GetActorCurrentRotation(hero);

        var blades = Requests(ObjectType.Bullet_JinDao, out var watchBlades);
        var jinDao = new Item_JinDao();
        jinDao.Stack(settings, 1);
        jinDao.CurrentAnger = jinDao.MaxAnger;
        // One gold short of the price of 200, to test the limit with a full charge.
        hero.Attribute.Gold = 199;
        Assert.False(jinDao.IsAvailable(hero));
        hero.Attribute.Gold = 250;
        Assert.True(jinDao.IsAvailable(hero));
        jinDao.Trigger(hero);
        // Trigger pays at once, 250 - 200 = 50, and empties the charge. The blades are not
        // requested until the Update that follows.
        Assert.Equal((50, 0), (hero.Attribute.Gold, jinDao.CurrentAnger));
        jinDao.Update(hero);
        scene.Host.Step(2);
        // Three blades over 60 degrees use both ends of the arc, so the step is 60 / 2 = 30.
        Assert.Equal([-30f, 0f, 30f], blades.Select(b => YawFrom(facing, b.Rotation)));
        jinDao.Stack(settings, 3);
        // Two further copies add 0.3 of the price each: 200 x 1.6 = 320.
        Assert.Equal(320, jinDao.Money);

        // Gold spent at the trigger stays spent when the hero is down by the time the effect would run.
        jinDao.CurrentAnger = jinDao.MaxAnger;
        hero.Attribute.Gold = 400;
        jinDao.Trigger(hero);
        hero.ActorStatus = ActorStatus.Dead;
        jinDao.Update(hero);
        hero.ActorStatus = ActorStatus.Alive;
        scene.Host.Step(2);
        // The price of 320 leaves 80 of the 400 gold, and the blade count stays at the 3 from the
        // first use. The hero is set alive again before the frames run, so the refusal comes from
        // the Update made while he was down.
        Assert.Equal((80, 3), (hero.Attribute.Gold, blades.Count));

        var balls = Requests(ObjectType.Bullet_Thunder_JingLeiBaoYin, out var watchBalls);
        var thunder = new Item_JingLeiBaoYin();
        thunder.Stack(settings, 2);
        thunder.Update(hero);
        scene.Host.Step(2);
        // The second copy adds 2 balls to the 3. Unlike the blades, their step is the arc divided
        // by the count, 60 / 5 = 12, so the fan stops at 18 and leaves the far end empty.
        Assert.Equal([-30f, -18f, -6f, 6f, 18f], balls.Select(b => YawFrom(facing, b.Rotation)));
        watchBlades.Dispose();
        watchBalls.Dispose();
    }

    [Fact]
    public void TheFireTalismanBottlesBuffAndGhostItemsActWithTheirValuesOnALivingHero()
    {
        using var scene = new HeroScene("Hero_2");
        var hero = scene.Hero;
        // The figures below hold for a hero of level 1, so this is made sure of first.
        Assert.Equal(1, hero.Attribute.Level.CurrentLevel);
        var settings = ItemTestSettings.With("""
            { "_attributeZhaoHuoFu": { "MaxLevel": 4, "BaseHurt": 50, "Ratio": 0, "AdditionDamage": 20, "Duration": 4, "BurnRatio": 0.3, "BurnDuration": 2 },
              "_attributeYuJinPing": { "MaxLevel": 1, "MaxCount": 5, "HpRecoveryRatio": 0.5, "Ratio": 0 },
              "_attributeBaiShuiZhenRenXiang": { "MaxLevel": 4, "Money": 150, "DamageRatio": 0.01, "AdditionDamageRatio": 0.05, "Duration": 6 },
              "_attributeZhaoLingShengYao": { "MaxLevel": 4, "Duration": 5, "AdditionDuration": 1 } }
            """);
        WorldManager.Instance.WorldData!.ItemSettings = settings;

        // Fire talisman, n = 2, a pending fire bonus of 0.5: 70 damage, a zone of 105 that burns for 35.
        var zones = Requests(ObjectType.DamageZone_ZhaoHuoFu, out var watch);
        hero.AttackHandler!.PendingAttackData.AttackBuff = new AttackBuff { AdditionFireDamageRatio = 0.5f };
        var talisman = new Item_ZhaoHuoFu();
        talisman.Stack(settings, 2);
        // The second copy adds 20 to the base of 50. The pending fire bonus then raises the zone
        // to 70 x 1.5 = 105, while the item's own figure stays at 70.
        Assert.Equal(70, talisman.Damage);
        talisman.Update(hero);
        scene.Host.Step(2);
        var zone = Assert.Single(zones);
        Assert.Equal((105, 35, 4f), (zone.HurtValue, zone.AttackBuff!.BurnDamage, zone.AliveTime));
        watch.Dispose();

        // The heal bottle of three: firing leaves two and no charge, and heals half of 437 truncated.
        hero.Inventory!.Init(hero, settings);
        hero.Inventory.AddItem(ItemType.YuJinPing_A1, 3, ActiveItemType.None, false);
        var bottle = (Item_YuJinPing)hero.Inventory.GetItem(ItemType.YuJinPing_A1)!.Item!;
        var health = hero.Attribute.Health;
        // An odd maximum brings out the truncation: half of 437 is 218.5, so 218 points are
        // healed. Starting from 1 point this ends at 219.
        health.MaxHp = 437;
        health.ReduceHp(health.Hp - 1, hero, Ferrowind.Game.Entities.HpChangedReasonFlag.Hit);
        bottle.CurrentAnger = bottle.MaxAnger;
        Assert.True(bottle.IsAvailable(hero));
        bottle.Trigger(hero);
        Assert.Equal((2u, 0), (bottle.Count, bottle.CurrentAnger));
        scene.Host.Step(3);
        Assert.Equal(219, health.Hp);
        Assert.Equal(2, hero.Inventory.GetItem(ItemType.YuJinPing_A1)!.Count);

        // Spent to the last bottle it neither charges nor is available, and fills again with a new bottle.
        for (var i = 0; i < 2; i++)
        {
            bottle.CurrentAnger = bottle.MaxAnger;
            bottle.Trigger(hero);
            scene.Host.Step(3);
        }
        bottle.AngerRise(100);
        Assert.Equal((0u, 0, false), (bottle.Count, bottle.CurrentAnger, bottle.IsAvailable(hero)));
        // The inventory keeps the entry at a count of 0, so the item object survives and the same
        // bottle reference works again after the next one is added.
        Assert.Equal(0, hero.Inventory.GetItem(ItemType.YuJinPing_A1)!.Count);
        hero.Inventory.AddItem(ItemType.YuJinPing_A1, 1, ActiveItemType.None, false);
        bottle.AngerRise(100);
        Assert.Equal((1u, true), (bottle.Count, bottle.IsAvailable(hero)));

        // The incense with 449 gold: two whole steps of 150 gold, 0.02 more normal damage on each attack.
        hero.Attribute.Gold = 449;
        var incense = new Item_BaiShuiZhenRenXiang();
        incense.Stack(settings, 1);
        incense.Update(hero);
        var buff = new AttackBuff();
        hero.ApplyAttackBuff(buff, false);
        Assert.Equal(0.02f, buff.AdditionNomalDamageRatio, 5);

        // The ghost elixir, n = 3: 7 s more for every ghost.
        var ghost = new Ferrowind.Engine.Objects.GameObject("ghost").AddComponent<Ferrowind.Game.Enemies.Ghosts.Ghost>();
        ghost.AliveTime = 10f;
        hero.Ghosts.Add(ghost);
        var elixir = new Item_ZhaoLingShengYao();
        elixir.Stack(settings, 3);
        elixir.Update(hero);
        // The base of 5 s and 1 s for each of the two further copies make 7 s, on top of the 10 s
        // the ghost had left.
        Assert.Equal(17f, ghost.AliveTime);
        hero.Ghosts.Remove(ghost);
    }

    [Fact]
    public void TheSlotAKeyAtFullChargeFiresTheItemThroughTheMessageRoad()
    {
        var backend = new Ferrowind.Engine.Input.VirtualInputBackend();
        using var scene = new HeroScene("Hero_3", backend);
        var hero = scene.Hero;
        // The key belongs to the default input mode, and a hero scene starts in the mobile one, so
        // the mode is changed and given two frames before anything is pressed.
        WorldManager.Instance.InputManager!.ChangeInputStrategy(InputMode.Default);
        scene.Host.Step(2);
        // Adding with no slot leaves the item unequipped; the next call puts it into slot A, where
        // the key can reach it.
        hero.Inventory!.AddItem(ItemType.ZhaoHuoFu_A10, 1, ActiveItemType.None, false);
        hero.EquipeActiveItem(ActiveItemType.ActiveItemType_A, ItemType.ZhaoHuoFu_A10);
        // The active-item bar shows the item as the message arrives and empties its charge to start its gauge.
        scene.Host.Step(2);
        var item = (ActiveItem)hero.Inventory.GetItem(ItemType.ZhaoHuoFu_A10)!.Item!;
        // The charge has to be filled after the two frames above, because the bar would empty it
        // again.
        item.CurrentAnger = item.MaxAnger;
        var zones = Requests(ObjectType.DamageZone_ZhaoHuoFu, out var watch);

        // Key, TouchActiveItem, TryToTriggerActiveItem, TriggerActiveItem: the item fires and its effect posts
        // the request at the inventory update of the fourth frame; the message centre delivers it at the fifth.
        backend.Device.Press(KeyCode.Alpha1);
        scene.Host.Step(4);
        backend.Device.Release(KeyCode.Alpha1);
        // By the fourth frame the item has spent its charge and finished its effect, yet no
        // request has arrived. This order fails if a step is added to the message road or taken
        // from it.
        Assert.Equal((0, false), (item.CurrentAnger, item.IsAffecting));
        Assert.Empty(zones);
        scene.Host.Step();
        Assert.Single(zones);
        watch.Dispose();
    }
}
