/*
 * Gives heroes passive items in a HeroScene and checks the effect on their attributes. The first
 * test walks the Stats table, reading one number before, during and after an item is held. The
 * others cover what that walk cannot: shares that add up or shrink with the count, items that
 * raise the same stat side by side, and timing or message registration inside single items.
 * Changes are read after a host step where the item needs an update to apply them.
 */
#pragma warning disable CS0612 // most stat items are kinds marked obsolete
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Passive;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Items;

[Collection(EngineCollection.Name)]
public sealed class StatItemTests
{
    // What each stat item changes on its hero, read as one number.
    private static readonly (ItemType Item, string Stat, Func<Hero, float> Read)[] Stats =
    [
        (ItemType.XianTao_5, "maximum hit points", static h => h.Attribute.Health.MaxHp),
        (ItemType.JingMeiFaQi_S1, "maximum hit points", static h => h.Attribute.Health.MaxHp),
        (ItemType.RuXueTongZhi_S11, "maximum hit points", static h => h.Attribute.Health.MaxHp),
        (ItemType.LPhone_17, "maximum hit points", static h => h.Attribute.Health.MaxHp),
        (ItemType.LPhone_17, "skill A's cooldown factor", static h => h.SkillUpdator.GetCooldownRatio(SkillType.Skill_A)),
        (ItemType.HuiGuangZhiHuan_7, "skill B's cooldown factor", static h => h.SkillUpdator.GetCooldownRatio(SkillType.Skill_B)),
        (ItemType.YuJueSuiPian_S5, "skill D's cooldown factor", static h => h.SkillUpdator.GetCooldownRatio(SkillType.Skill_D)),
        (ItemType.YuJueSuiPian_S25, "skill D's cooldown factor", static h => h.SkillUpdator.GetCooldownRatio(SkillType.Skill_D)),
        (ItemType.JiZouLangXue_8, "run speed ratio", static h => h.Attribute.Movement.AdditionRunSpeedRatio),
        (ItemType.BingHuangXiangLian_S18, "run speed ratio", static h => h.Attribute.Movement.AdditionRunSpeedRatio),
        (ItemType.LingChanYuYi_9, "miss chance", static h => h.Attribute.AdditionMissChance),
        (ItemType.SheLiJinTa_S7, "miss chance", static h => h.Attribute.AdditionMissChance),
        (ItemType.BaFangXinShi_S17, "miss chance", static h => h.Attribute.AdditionMissChance),
        (ItemType.RiJiCe_S22, "miss chance", static h => h.Attribute.AdditionMissChance),
        (ItemType.DuoYunKui_24, "orb healing ratio", static h => h.Attribute.Health.AddtionOrbHpRatio),
    ];

    /// <summary>
    /// A stat that fails is noted and the loop goes on, so one run reports all broken items.
    /// LPhone_17 has two rows because it changes two stats, each measured in its own add and remove
    /// round.
    /// </summary>
    [Fact]
    public void EachStatItemChangesItsStatWhileHeldAndRemovingItRestoresItExactly()
    {
        using var scene = new HeroScene("Hero_1");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        var failures = new List<string>();
        foreach (var (item, stat, read) in Stats)
        {
            // Read afresh for each row, so an item that was not fully removed is reported in its
            // own row and does not shift the baseline of the next.
            var before = read(hero);
            inventory.AddItem(item, 2, ActiveItemType.None, false);
            scene.Host.Step();
            var held = read(hero);
            hero.RemoveItem(item);
            scene.Host.Step();
            if (held == before)
                failures.Add($"{item} leaves the {stat} at {held}");
            // The tolerance absorbs float rounding from adding a share and taking it away again.
            if (MathF.Abs(read(hero) - before) > 1e-5f)
                failures.Add($"{item} leaves the {stat} at {read(hero)} after it is removed (was {before})");
        }
        Assert.Empty(failures);

        // The walking items widen the agent's areas while held, and only then.
        var agent = hero.NavMeshAgent!;
        // Narrowed to the first area bit alone, so that a further area shows up as a changed mask.
        var mask = agent.AreaMask = 1;
        inventory.AddItem(ItemType.Walk_OnWater, 1, ActiveItemType.None, false);
        scene.Host.Step();
        var widened = agent.AreaMask;
        hero.RemoveItem(ItemType.Walk_OnWater);
        // No step runs after the removal, so the mask has to be restored by RemoveItem itself.
        Assert.Equal(mask, agent.AreaMask);
        // A negative index means the navigation setup knows no area called Water; the item then
        // has nothing to add and an unchanged mask is accepted.
        Assert.True(Ferrowind.Engine.Navigation.NavMesh.GetAreaFromName("Water") < 0 || widened != mask);
    }

    [Fact]
    public void OneShotItemsCarryTheValueOfTheCurrentCountAndEachItemKeepsItsOwnShare()
    {
        using var scene = new HeroScene("Hero_2");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        var settings = inventory.Settings;
        var miss = hero.Attribute.AdditionMissChance;
        // The share of one copy. The expected values are built from the settings, so retuning the
        // item does not break the test.
        var each = settings.AttributeBaFangXinShi.MissChanceAddRatio;

        // Three copies one by one carry three shares; losing one leaves two, not four.
        for (var i = 0; i < 3; i++)
        {
            inventory.AddItem(ItemType.BaFangXinShi_S17, 1, ActiveItemType.None, false);
            scene.Host.Step();
        }
        Assert.Equal(miss + 3 * each, hero.Attribute.AdditionMissChance, 5);
        inventory.RemoveItem(ItemType.BaFangXinShi_S17, 1);
        scene.Host.Step();
        Assert.Equal(miss + 2 * each, hero.Attribute.AdditionMissChance, 5);

        // The miss-chance cloak adds beside the charm instead of replacing it.
        inventory.AddItem(ItemType.LingChanYuYi_9, 1, ActiveItemType.None, false);
        scene.Host.Step();
        Assert.Equal(miss + 2 * each + settings.AttributeLingChanYuYi.MissChanceAddRatio, hero.Attribute.AdditionMissChance, 5);

        // The peach beside another maximum hit-point item: removing the peach keeps the other's share.
        var health = hero.Attribute.Health;
        // Taken while the charms and the cloak are still held, so the last check compares like
        // with like.
        var max = health.MaxHp;
        inventory.AddItem(ItemType.JingMeiFaQi_S1, 1, ActiveItemType.None, false);
        scene.Host.Step();
        var withOther = health.MaxHp;
        inventory.AddItem(ItemType.XianTao_5, 3, ActiveItemType.None, false);
        scene.Host.Step();
        // Shows that the peach really added something; otherwise the equality after its removal
        // would prove nothing.
        Assert.True(health.MaxHp > withOther);
        hero.RemoveItem(ItemType.XianTao_5);
        Assert.Equal(withOther, health.MaxHp);
        hero.RemoveItem(ItemType.JingMeiFaQi_S1);
        Assert.Equal(max, health.MaxHp);
    }

    [Fact]
    public void RegenerationGathersNoTimeWhileTheHeroIsDownAndTheQuietSpellItemLetsGoOfItsMessagesOnReset()
    {
        using var scene = new HeroScene("Hero_3");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        var health = hero.Attribute.Health;
        var interval = inventory.Settings.AttributeRuYi.RecoveryInterval;
        // Half the hit points are taken first, since a hero at full health could show no recovery.
        health.ReduceHp(health.Hp / 2, hero, Ferrowind.Game.Entities.HpChangedReasonFlag.Hit);
        inventory.AddItem(ItemType.RuYi_4, 1, ActiveItemType.None, false);
        hero.ActorStatus = ActorStatus.Dead;
        // Counts sixty steps to a second: an interval of 2 would give 600 steps, five whole
        // intervals spent dead.
        scene.Host.Step((int)(interval * 60 * 5));
        hero.ActorStatus = ActorStatus.Alive;
        var hp = health.Hp;
        scene.Host.Step(10);
        // Had time been gathered while the hero was dead, the recovery would be due within these
        // ten steps.
        Assert.Equal(hp, health.Hp);
        // One interval of living time; the extra step makes up for the fraction the cast cuts off.
        scene.Host.Step((int)(interval * 60) + 1);
        Assert.True(health.Hp > hp);

        inventory.AddItem(ItemType.WuCaiHuanJie_10, 1, ActiveItemType.None, false);
        // The item is held in a local so its registration can still be read after the inventory
        // has been reset.
        var quiet = (Item_WuCaiHuanJie)inventory.GetItem(ItemType.WuCaiHuanJie_10)!.Item!;
        Assert.True(quiet.IsRegistered);
        inventory.ResetLogic();
        Assert.False(quiet.IsRegistered);
    }
}
