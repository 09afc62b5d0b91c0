/*
 * Checks what the items in a hero's inventory write on an AttackBuff when an attack is armed. The
 * usual path is to reset the inventory, add items, let the hero apply them to a buff and compare
 * that buff with a plain or freshly armed one. The Writes table says which member each kind
 * changes, and the reflected member lists at the end let the tests compare buffs without naming
 * every member. Two tests leave that path: one stacks items directly against hand-written
 * settings, the other follows items that lower the hero's own attributes.
 */
#pragma warning disable CS0612 // the cost items are kinds marked obsolete
using System.Reflection;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Items.Passive;
using Ferrowind.Tests.Game.Framework;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Items;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with other
/// engine tests.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AttackBuffItemTests
{
    // Every attack-buff item, and the field of the attack it writes: a Param_ record or a value it adds to.
    public static readonly TheoryData<byte, string> Writes = new()
    {
        { 0, "Param_SanQingLing" }, { 1, "Param_JinQianJian" }, { 2, "Param_QianKunJing" }, { 5, "CriticalChance" },
        { 10, "Param_DianJingShuBiao" }, { 11, "Param_ZhenYuanShuiJing" }, { 12, "Param_ShanHaiZhen" },
        { 13, "AdditionNomalDamageRatio" }, { 14, "AdditionNomalDamageRatio" }, { 15, "AdditionNomalDamageRatio" },
        { 17, "AdditionFireDamageRatio" }, { 18, "AdditionThunderDamageRatio" }, { 19, "AdditionEarthDamageRatio" },
        { 20, "AdditionWindDamageRatio" }, { 21, "AdditionIceDamageRatio" }, { 25, "Param_PoLeiJian" },
        { 27, "Param_LeiPoZhanGuiYin" }, { 29, "Param_WuLeiHaoLing" }, { 31, "Param_LongJiaoChui" },
        { 33, "Param_YuFengBanZhi" }, { 34, "Param_FengLingZhaoYin" }, { 35, "Param_XiangLongBaoYin" },
        { 37, "Param_DongLingTouGuan" }, { 39, "Param_ZhenWuYong" }, { 40, "Param_ZiXiaoHuoGuangYin" },
        { 41, "Param_FenLongFaSheng" }, { 43, "Param_DiYanJinKui" }, { 44, "Param_ZhuQueLuoPan" },
        { 46, "Param_XuanLingBaoYin" }, { 47, "Param_JingTianZhuanZhuan" }, { 48, "Param_LengXiaoYuKui" },
        { 49, "Param_ZiWeiYuLing" }, { 51, "CriticalRatio" }, { 52, "CriticalChance" }, { 53, "AdditionIceDamageRatio" },
        { 55, "Param_JunYingCaoTouShi" }, { 57, "CriticalRatio" }, { 58, "AdditionWindDamageRatio" },
        { 61, "CriticalRatio" }, { 62, "AdditionThunderDamageRatio" }, { 63, "AdditionFireDamageRatio" },
        { 65, "CriticalRatio" }, { 68, "AdditionEarthDamageRatio" }, { 70, "CriticalChance" }, { 72, "CriticalRatio" },
        { 73, "AdditionFireDamageRatio" }, { 103, "Param_ShiDao_A" }, { 104, "Param_ShiDao_B" }, { 105, "Param_ShiDao_C" },
        { 106, "Param_ShiDao_D" }, { 107, "Param_Arrow_DoubleArrow" }, { 108, "Param_Arrow_TribleFront" },
        { 109, "Param_Arrow_DoubleRightLeft" }, { 110, "Param_Arrow_Bounce" }, { 111, "Param_Arrow_Penetrate" },
        { 112, "Param_Arrow_Rebound" }, { 117, "Param_AttackBuff_Fire" }, { 118, "Param_AttackBuff_Ice" },
        { 119, "Param_Oribt_Fire" },
    };

    /// <summary>
    /// Keeps the table complete: an attack-buff item without a row would otherwise go unchecked by
    /// the tests that loop over it.
    /// </summary>
    [Fact]
    public void TheTableNamesEveryAttackBuffItem()
    {
        using var fixture = new WorldFixture();
        var table = Writes.Select(row => (byte)row[0]).ToHashSet();
        // Only the values 0 to 119 are scanned. A kind numbered 120 or higher needs this range
        // widened, and the one that collects the continued items further down.
        var attackItems = Enumerable.Range(0, 120).Where(v => ItemFactory.Create((ItemType)v) is IAttackBuffRelated).Select(v => (byte)v).ToHashSet();
        // The fixed count catches a change in the factory even when the table was changed along
        // with it.
        Assert.Equal(59, attackItems.Count);
        Assert.Equal(attackItems.Order(), table.Order());
    }

    [Fact]
    public void EachAttackBuffItemPutsItsValueOrItsOwnCopyOfItsRecordOnEveryAttackItsHeroArms()
    {
        using var scene = new HeroScene("Hero_1");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        // Looked up by name, so a misspelt member in the table throws here instead of passing
        // unnoticed.
        var fields = BuffMembers.ToDictionary(f => f.Name);
        var failures = new List<string>();
        foreach (var row in Writes)
        {
            var (type, name) = ((ItemType)(byte)row[0], (string)row[1]);
            // Without the reset the items of earlier rows would still write on both buffs. The
            // plain buff then shows what the hero gives with no item, the baseline for this row.
            inventory.ResetLogic();
            var plain = new AttackBuff();
            hero.ApplyAttackBuff(plain, false);
            inventory.AddItem(type, 1, ActiveItemType.None, false);
            var buff = new AttackBuff();
            hero.ApplyAttackBuff(buff, false);
            var field = fields[name];
            var (before, after) = (field.GetValue(plain), field.GetValue(buff));
            // Items that write a record keep theirs in a Param property; for an item without one
            // this is null and plays no part in the check.
            var own = inventory.GetItem(type)!.Item!.GetType().GetProperty("Param")?.GetValue(inventory.GetItem(type)!.Item);
            // A record has to appear where there was none and must be a different object from the
            // item's own, or stacking the item later would change attacks already under way. A
            // plain value only has to differ from the baseline.
            var written = name.StartsWith("Param_", StringComparison.Ordinal)
                ? before is null && after is not null && !ReferenceEquals(after, own)
                : !Equals(before, after);
            // Failures are gathered so that one run names every item that is wrong, not just the
            // first.
            if (!written)
                failures.Add($"{type} leaves {name} at {after}");
        }
        inventory.ResetLogic();
        Assert.Empty(failures);
    }

    [Fact]
    public void AnAttackArmedBeforeAFurtherCopyKeepsItsValuesAndTwoFireItemsAddUp()
    {
        using var scene = new HeroScene("Hero_2");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        inventory.ResetLogic();
        inventory.AddItem((ItemType)27, 1, ActiveItemType.None, false);
        var first = new AttackBuff();
        hero.ApplyAttackBuff(first, false);
        // Read before the second copy is added, so that the comparison below would show a change
        // in the first attack's record.
        var duration = first.Param_LeiPoZhanGuiYin!.Duration;
        inventory.AddItem((ItemType)27, 1, ActiveItemType.None, false);
        var second = new AttackBuff();
        hero.ApplyAttackBuff(second, false);
        Assert.Equal(duration, first.Param_LeiPoZhanGuiYin.Duration);
        // The second copy does lengthen the duration, which proves that the unchanged first attack
        // is not just an item that ignores stacking.
        Assert.True(second.Param_LeiPoZhanGuiYin!.Duration > duration);

        // The fire charms of the third and the fifth kind both add to fire, a temporary copy counting like a kept one.
        inventory.ResetLogic();
        inventory.AddItem((ItemType)63, 1, ActiveItemType.None, false);
        inventory.AddTemporaryItem((ItemType)73, 1);
        var fire = new AttackBuff();
        hero.ApplyAttackBuff(fire, false);
        var settings = inventory.Settings;
        Assert.Equal(settings.AttributeShuangYuFuShenFu_C.DamageAddRatio + settings.AttributeShuangYuFuShenFu_E.DamageAddRatio, fire.AdditionFireDamageRatio, 5);
        // Fire items leave the other elements alone; thunder stands for them here.
        Assert.Equal(0f, fire.AdditionThunderDamageRatio);
    }

    [Fact]
    public void CopiesAboveTheMaximumLevelAddTheOverLimitStepOnlyForThoseAboveIt()
    {
        using var fixture = new WorldFixture();
        // The steps differ below and above the maximum level of 4, so the expected numbers show
        // which step each copy took.
        var settings = ItemTestSettings.With("""
            { "_maxItemLevel": 4,
              "_attributeDongLingTouGuan": { "BounchCount": 2, "AdditionBounchCount": 1, "AdditionBounchCountOverLimit": 0 },
              "_attributeJiaoXingYuBei": { "DamageRatio": 0.5, "AdditionDamageRatio": 0.25, "AdditionDamageRatioOverLimit": 0.125 },
              "_attributeSanQingLing": { "DamageRatio": 0.1 } }
            """);
        var bounce = new Item_DongLingTouGuan();
        var fire = new Item_JiaoXingYuBei();
        var flat = new Item_SanQingLing();
        // Bounces: 2 plus 1 for each further copy gives 5 at four copies, and the over-limit step
        // of 0 keeps it there. Ratios: 0.5 + 3 × 0.25 = 1.25 at four copies, then 0.125 for each
        // of the next two, 1.375 and 1.5.
        int[] bounces = [2, 3, 4, 5, 5, 5];
        float[] ratios = [0.5f, 0.75f, 1f, 1.25f, 1.375f, 1.5f];
        for (uint n = 1; n <= 6; n++)
        {
            // Stack takes the total number of copies, not the increase. The same three items are
            // reused for each n, so a result added on top of the last one would show as too large.
            bounce.Stack(settings, n);
            fire.Stack(settings, n);
            flat.Stack(settings, n);
            Assert.Equal(bounces[n - 1], bounce.Param.BounceCount);
            Assert.Equal(ratios[n - 1], fire.DamageRatio, 5);
            // This item has no separate steps and the maximum does not hold it back: six copies
            // give 0.6.
            Assert.Equal(0.1f * n, flat.Param.DamageRatio, 5);
        }
    }

    [Fact]
    public void ACostItemTakesItsStepOncePerStackChangeWhenTheHeroLivesAndGivesBackExactlyWhatItTook()
    {
        using var scene = new HeroScene("Hero_3");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        var health = hero.Attribute.Health;
        var (maxHp, hp, speed, miss) = (health.MaxHp, health.Hp, hero.Attribute.Movement.AdditionRunSpeedRatio, hero.Attribute.AdditionMissChance);

        inventory.AddItem(ItemType.BuXiangChangJuan_14, 1, ActiveItemType.None, false);
        inventory.AddItem(ItemType.KSBaoYangShui_15, 1, ActiveItemType.None, false);
        inventory.AddItem(ItemType.LiuJinTouGuan_16, 1, ActiveItemType.None, false);
        // The cost is taken in the update and not by AddItem, so the lowered values can be read
        // only after a step.
        scene.Host.Step();
        var lowered = health.MaxHp;
        Assert.True(lowered < maxHp);
        // The current hit points come down together with the maximum.
        Assert.Equal(lowered, health.Hp);
        Assert.True(hero.Attribute.Movement.AdditionRunSpeedRatio < speed);
        Assert.True(hero.Attribute.AdditionMissChance < miss);

        // Two changes before the next update are two steps; a step due while the hero is down waits for it.
        inventory.AddItem(ItemType.BuXiangChangJuan_14, 1, ActiveItemType.None, false);
        inventory.AddItem(ItemType.BuXiangChangJuan_14, 1, ActiveItemType.None, false);
        hero.ActorStatus = ActorStatus.Dead;
        scene.Host.Step(3);
        // Three frames pass with two steps due, and nothing is taken while the hero is dead.
        Assert.Equal(lowered, health.MaxHp);
        hero.ActorStatus = ActorStatus.Alive;
        scene.Host.Step();
        var step = (ItemCost(inventory, ItemType.BuXiangChangJuan_14));
        // One step from the first copy and two from the later pair, both taken in the single
        // update after the hero is alive again.
        Assert.Equal(3 * inventory.Settings.AttributeBuXiangChangJuan.MaxHpDecreaseRatio, step, 5);

        foreach (var type in new[] { ItemType.BuXiangChangJuan_14, ItemType.KSBaoYangShui_15, ItemType.LiuJinTouGuan_16 })
            hero.RemoveItem(type);
        // No step lies between the removal and these checks, so the cost is given back by the
        // removal itself, current hit points included. The two ratios below are compared to five
        // decimals because adding and subtracting floats can leave a rounding error.
        Assert.Equal((maxHp, hp), (health.MaxHp, health.Hp));
        Assert.Equal(speed, hero.Attribute.Movement.AdditionRunSpeedRatio, 5);
        Assert.Equal(miss, hero.Attribute.AdditionMissChance, 5);
    }

    [Fact]
    public void AnAttackArmedAgainCarriesExactlyWhatAFreshlyArmedOneDoesInTheRecordsItAlreadyHeldWithoutAllocating()
    {
        using var scene = new HeroScene("Hero_1");
        var hero = scene.Hero;
        var inventory = hero.Inventory!;
        inventory.ResetLogic();
        foreach (var row in Writes)
            inventory.AddItem((ItemType)(byte)row[0], 2, ActiveItemType.None, false);
        // These items act on the second half of arming, ApplyContinuedAttckBuff, and have to be in
        // the inventory for that half to be tested at all.
        var mirrors = Enumerable.Range(0, 120).Where(v => ItemFactory.Create((ItemType)v) is IContinuedRelated).ToArray();
        Assert.NotEmpty(mirrors);
        foreach (var type in mirrors)
            inventory.AddItem((ItemType)type, 1, ActiveItemType.None, false);
        var buff = Armed(hero, new AttackBuff());
        // Keeps the references to the records of the first arming; the later checks ask for these
        // same objects.
        var held = ParamFields.ToDictionary(f => f.Name, f => f.GetValue(buff));
        // Every record but those of the three active items and the one no item writes.
        Assert.Equal(["Param_FuLongFaGu", "Param_HanShuangFuQi", "Param_JiuLongJian", "Param_LiuJinZiHuoLing"],
            held.Where(pair => pair.Value is null).Select(pair => pair.Key).Order());

        // Reset and armed again: the same records, holding what a fresh attack gets; armed once more without a reset
        // (the items' additions then add up again), the records still hold what a fresh attack's do.
        buff.Reset();
        // Reset hides the records without losing them: each reads as null here, yet the next
        // arming brings back the same object.
        Assert.All(ParamFields, f => Assert.Null(f.GetValue(buff)));
        AssertSameValues(Armed(hero, new AttackBuff()), Armed(hero, buff));
        // Arming without a reset adds the plain values a second time, so only the records can be
        // compared.
        AssertSameValues(Armed(hero, new AttackBuff()), Armed(hero, buff), recordsOnly: true);
        foreach (var field in ParamFields)
            Assert.Same(held[field.Name], field.GetValue(buff));

        // A changed inventory: a dropped item's record is absent from the next attack, a stacked one has its new values,
        // and the dropped item's record comes back when the item does.
        inventory.RemoveItem(ItemType.LeiPoZhanGuiYin_28, 2);
        inventory.AddItem(ItemType.SanQingLing_1, 3, ActiveItemType.None, false);
        // The number has to be read now. The held record is the object the next arming writes
        // into, so reading it afterwards would give the new value.
        var before = ((ItemParam_SanQingLing)held[nameof(AttackBuff.Param_SanQingLing)]!).DamageRatio;
        buff.Reset();
        AssertSameValues(Armed(hero, new AttackBuff()), Armed(hero, buff));
        Assert.Null(buff.Param_LeiPoZhanGuiYin);
        Assert.True(buff.Param_SanQingLing!.DamageRatio > before);
        inventory.AddItem(ItemType.LeiPoZhanGuiYin_28, 1, ActiveItemType.None, false);
        buff.Reset();
        AssertSameValues(Armed(hero, new AttackBuff()), Armed(hero, buff));
        // The record outlived an arming in which its item was missing.
        Assert.Same(held[nameof(AttackBuff.Param_LeiPoZhanGuiYin)], buff.Param_LeiPoZhanGuiYin);

        // A steady arm makes nothing new.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        // The armings above have already created the records, so these fifty rounds may only reuse
        // them. The counter covers the current thread alone, which keeps the work of other threads
        // out of the result.
        for (var i = 0; i < 50; i++)
        {
            buff.Reset();
            Armed(hero, buff);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        inventory.ResetLogic();
    }

    // The record's values are its public fields, its item parameters its public properties.
    private static readonly (string Name, Func<AttackBuff, object?> GetValue)[] BuffMembers = typeof(AttackBuff).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Select(f => (f.Name, (Func<AttackBuff, object?>)f.GetValue))
        .Concat(typeof(AttackBuff).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => (p.Name, (Func<AttackBuff, object?>)p.GetValue)))
        .ToArray();
    /// <summary>
    /// Has to stay below BuffMembers: static fields are initialised in the order they are written,
    /// and this one reads the other.
    /// </summary>
    private static readonly (string Name, Func<AttackBuff, object?> GetValue)[] ParamFields = BuffMembers.Where(f => f.Name.StartsWith("Param_", StringComparison.Ordinal)).ToArray();

    // An attack as a skill arms it, and as the dispatcher re-posts a spawn request.
    private static AttackBuff Armed(Hero hero, AttackBuff buff)
    {
        // Both halves are applied in this order on each call, and the buff is handed back so that
        // a call can stand inside an assertion.
        hero.ApplyAttackBuff(buff, true);
        hero.ApplyContinuedAttckBuff(buff);
        return buff;
    }

    /// <summary>
    /// With recordsOnly the plain values are skipped, for a buff that was armed twice without a
    /// reset.
    /// </summary>
    private static void AssertSameValues(AttackBuff expected, AttackBuff actual, bool recordsOnly = false)
    {
        // Records are left out here because the two buffs hold separate objects; they are compared
        // member by member below.
        foreach (var field in BuffMembers.Where(f => !recordsOnly && !f.Name.StartsWith("Param_", StringComparison.Ordinal)))
            Assert.Equal(field.GetValue(expected), field.GetValue(actual));
        foreach (var field in ParamFields)
        {
            var (want, got) = (field.GetValue(expected), field.GetValue(actual));
            // A record missing on one side has to be missing on the other, so the loop below never
            // meets a single null.
            Assert.Equal(want is null, got is null);
            if (want is null)
                continue;
            // Non-public fields are included, which also covers the values behind automatic
            // properties.
            foreach (var member in want.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
                Assert.True(Equals(member.GetValue(want), member.GetValue(got)), $"{field.Name}.{member.Name}: {member.GetValue(want)} then {member.GetValue(got)}");
        }
    }

    /// <summary>
    /// Works only for a cost item that is held at the moment; other kinds fail on the cast or the
    /// lookup.
    /// </summary>
    private static float ItemCost(Inventory inventory, ItemType type) => ((CostItem)inventory.GetItem(type)!.Item!).AppliedCost;
}
