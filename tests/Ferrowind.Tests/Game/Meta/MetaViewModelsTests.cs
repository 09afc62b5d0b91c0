/*
 * Checks the rules of the view models for equipment, cooking, the pet, the debug actions and the
 * skill texts. The helpers Equipment, Cooking and Pet build a view model by hand over a tiny
 * catalogue and return it with the very records it writes to, so a test acts on the view and then
 * reads the records. Time and chance come from outside, through a manual clock and a seeded random
 * source, which keeps results repeatable. The last two tests use a full game scene instead, to
 * check what its container builds and how its messages are handled.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Tests.Game.App;
using R3;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The meta screens' view models over small catalogues: equipment, cooking, the pet, skill texts and the debug buttons.</summary>
[Collection(EngineCollection.Name)]
public sealed class MetaViewModelsTests
{
    /// <summary>
    /// Equipment ids are positions in this list: id 0 is the weapon and id 1 the armour. The two
    /// tables below it are read by craft level: at craft level 0 the next craft costs 100, and at
    /// craft level 1 it costs 200 with a level limit of 5.
    /// </summary>
    private static EquipmentSetting Catalogue() => new()
    {
        Equipments =
        [
            Piece(EquipmentCategory.Weapon, attack: 10),
            Piece(EquipmentCategory.Armor, attack: 0),
        ],
        CraftPricesPerLevel = [100, 200],
        MaxLevelPerCraftLevel = [3, 5],
    };

    /// <summary>
    /// Two upgrade prices lead through three attribute rows: 50 coins from level 0 to 1 and 80 from
    /// level 1 to 2.
    /// </summary>
    private static Equipment Piece(EquipmentCategory category, int attack) => new()
    {
        Category = category,
        IconName = category.ToString(),
        UpgradeCostList = [new EquipmentUpgradeCost { Coin = 50 }, new EquipmentUpgradeCost { Coin = 80 }],
        LevelAttributeList = [new EquipmentAttribute { Attack = attack, Hp = 5 }, new EquipmentAttribute { Attack = attack * 2, Hp = 7 }, new EquipmentAttribute()],
    };

    /// <summary>An inventory holding the given equipment ids, levels 0, the slots as given.</summary>
    private static (EquipmentViewModel View, EquipmentData Data, PlayerData Player, List<(int, int, int)> Upgrades, Func<int> Changes) Equipment(int[] ids, int[] slots, int coins)
    {
        var data = Ferrowind.Tests.Game.Profile.MetaRulesTests.Inventory(ids, slots, level: 0);
        var player = new PlayerData { Coin = coins };
        var upgrades = new HeroUpgradeSetting();
        // The base values of the hero, 100 hp and 20 attack, to which worn pieces add theirs.
        upgrades.GetUpgradeList(0).Add(new HeroUpgradeAttribute { Hp = 100, Skill_A_HurtValue = 20 });
        var view = new EquipmentViewModel(data, Catalogue(), upgrades, new IconSpriteSetting(), player,
            new UiSettings { CraftLevelMaterials = ["grey", "green"] });
        var seen = new List<(int, int, int)>();
        var changes = 0;
        view.OnEquipementUpgraded.Subscribe(u => seen.Add(u));
        view.OnEquipmentChanged.Subscribe(_ => changes++);
        // The count is handed back as a function because the tuple would otherwise hold a copy of
        // the number, fixed at 0. The list of upgrades needs no such step, being a reference.
        return (view, data, player, seen, () => changes);
    }

    [Fact]
    public void AnUpgradeConsumesASpareCopyFreeOtherwiseItsPriceAndNothingWhenOneCoinShort()
    {
        // Two copies, the first worn: its upgrade eats the spare at no cost.
        var (view, data, player, upgrades, _) = Equipment([0, 0, 0], [0], coins: 50);
        view.UpgradeUnsafe(0);
        // The eaten copy leaves -1 in place and the list keeps its length, since slots refer to
        // pieces by their position in it.
        Assert.Equal([0, -1, 0], data.EquipmentIdList);
        Assert.Equal((0, 1, 0), upgrades.Single());
        // The unworn copy left finds no spare (the worn one does not count): exactly enough coins leave 0.
        Assert.True(view.HasResourceToUpgrade(2));
        view.UpgradeUnsafe(2);
        // The event carries the equipment id, the level reached and the coins paid. The first
        // number is 0 although entry 2 was upgraded, so it is the id and not the position.
        Assert.Equal((0, 1, 50), upgrades[^1]);
        Assert.Equal(0, player.Coin);
        // One coin short for its level 1: nothing changes, nothing is said.
        player.Coin = 79;
        // The piece is at level 1 now, where the price is 80, so 79 is the closest amount that
        // must fail.
        Assert.False(view.HasResourceToUpgrade(2));
        view.UpgradeUnsafe(2);
        Assert.Equal((79, 1, 2), (player.Coin, data.EquipmentLevelList[2], upgrades.Count));
        // Entry 1 was freed by the first upgrade and -1 is no entry at all. Both are answered with
        // false instead of an exception.
        Assert.False(view.HasResourceToUpgrade(1));
        Assert.False(view.HasResourceToUpgrade(-1));
    }

    [Fact]
    public void CraftingSpendsItsMaterialsWornOnesIncludedAndIsRefusedWhenTheCoinsFallShort()
    {
        var (view, data, player, _, changes) = Equipment([0, 0, 1, 0], [3, 2], coins: 150);
        view.Craft(new CraftData(0, [3, 1]));
        // The craft raises the craft level and leaves the upgrade level at 0, for 100 of the 150
        // coins.
        Assert.Equal((1, 0, 50), (data.EquipmentCraftLevelList[0], data.EquipmentLevelList[0], player.Coin));
        Assert.Equal([0, -1, 1, -1], data.EquipmentIdList);
        // Slot 0 wore entry 3, which was consumed, so the slot is emptied too. Otherwise it would
        // point at a freed entry. Slot 1 still wears entry 2.
        Assert.Equal([-1, 2], data.EquipmentSlotIndices);
        Assert.Equal(1, changes());

        // The next craft level costs 200: refused, nothing spent, nothing consumed.
        view.Craft(new CraftData(0, [2]));
        // Entry 2 was named as material and still holds id 1: the price is checked before anything
        // is consumed.
        Assert.Equal((1, 50, 1), (data.EquipmentCraftLevelList[0], player.Coin, data.EquipmentIdList[2]));
        Assert.Equal(1, changes());
        // Entry 0 is at craft level 1 and reads the second material, while entry 2 is still at
        // level 0 and reads the first.
        Assert.Equal((200, 5, "green", "grey"), (view.GetCraftPrice(0), view.GetMaxLevel(0), view.GetCraftLevelMat(0), view.GetCraftLevelMat(2)));
        data.EquipmentCraftLevelList[2] = 7;
        // A craft level beyond the two materials falls back to the first one, not to the last.
        Assert.Equal("grey", view.GetCraftLevelMat(2));

        // A new piece takes the first free entry; only pieces count.
        view.AddEquipment(1, 0, 0);
        Assert.Equal([0, 1, 1, -1], data.EquipmentIdList);
        // Three of the four entries hold a piece, the one at -1 being skipped. The new-piece mark
        // stays set until CheckNewEquipment clears it.
        Assert.Equal((3, true), (view.EquipmentCount, view.IsGotNewEquipment));
        view.CheckNewEquipment();
        Assert.False(view.IsGotNewEquipment);
    }

    [Fact]
    public void AWeaponFillsTheFreeWeaponSlotAndThenReplacesTheFirst()
    {
        var (view, data, _, _, _) = Equipment([0, 0, 0, 1], [0], coins: 0);
        // Slots 0 and 1 are not registered here and take weapons in the steps below. Slots 2 to 6
        // become armour and 7 the ring, which gives eight categories.
        for (var slot = 2; slot < 7; slot++)
            view.RegisterSlotCategory(slot, EquipmentCategory.Armor);
        view.RegisterSlotCategory(7, EquipmentCategory.Ring);
        Assert.Equal(8, view.EquipmentSlotCategories.Length);

        view.EquipUnsafe(1);
        // The inventory began with a single slot entry, so wearing the second weapon lengthens the
        // slot list.
        Assert.Equal([0, 1], data.EquipmentSlotIndices);
        view.EquipUnsafe(2);
        // With both weapon slots taken, entry 2 goes into slot 0 and entry 0 is worn no longer,
        // while slot 1 keeps its weapon.
        Assert.Equal([2, 1], data.EquipmentSlotIndices);
        view.EquipUnsafe(3);
        Assert.Equal([2, 1, 3], data.EquipmentSlotIndices);
        // Slot 9 lies beyond the list and reads as -1, the same answer as for an empty slot.
        Assert.Equal((3, -1, true), (view.GetEquipmentIndexBySlot(2), view.GetEquipmentIndexBySlot(9), view.IsEquiped(3)));
        // Worn: weapon 2 at level 0 (attack 10, 5 hp), weapon 1 (10, 5), the armour (0, 5).
        Assert.Equal((100 + 15, 20 + 20), (view.ModifiedHp, view.ModifiedAttack));
        view.Unload(2);
        // A slot beyond the list is ignored. Unloading slot 2 leaves -1 there and does not shorten
        // the list.
        view.Unload(12);
        Assert.Equal([2, 1, -1], data.EquipmentSlotIndices);
    }

    /// <summary>
    /// Builds a cooking view over talents that are all alike, each with the given number of levels.
    /// A weight's position is the energy it grants: [1] can only give 0, and [0, 5, 5] gives 1 or
    /// 2. The player starts with enough of each currency for all three costs.
    /// </summary>
    private static (TalentViewModel View, TalentData Data, PlayerData Player) Cooking(int talents, int rows, int[] weights, int seed = 3)
    {
        var setting = new TalentSetting
        {
            Costs = [new TalentCost { CoinNumber = 10 }, new TalentCost { CoinNumber = 20, MeatNumber = 1 }, new TalentCost { CoinNumber = 30, DiamondNumber = 2 }],
            RoundCount = 4,
            Talents = Enumerable.Range(0, talents).Select(_ => new Talent
            {
                AttributeList = Enumerable.Range(0, rows).Select(r => new TalentAttribute { Attack = 0.1f * (r + 1) }).ToArray(),
            }).ToArray(),
            EnergyPointNumberWeight = weights,
        };
        var data = new TalentData();
        var player = new PlayerData { Coin = 1000, Meat = 10, Diamond = 10 };
        return (new TalentViewModel(setting, data, new SystemRandom(seed), player, new IconSpriteSetting(), new ManualWallClock()), data, player);
    }

    [Fact]
    public void CookingCostsFollowTheDaysCookingsAndATalentGrowsToItsMaximum()
    {
        // One talent and one weight leave nothing to chance, so each result can be named exactly.
        var (view, data, player) = Cooking(talents: 1, rows: 3, weights: [1]);
        Assert.Equal("", view.GetAttributeText(0));
        var paid = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var coins = player.Coin;
            var (talent, energy) = view.Unlock();
            paid.Add(coins - player.Coin);
            // The returned level counts from 0: the first cooking gives level 0 and the third
            // level 2, the last of the three rows.
            Assert.Equal((new TalentIdLevel(0, i), 0), (talent, energy));
        }
        Assert.Equal([10, 20, 30], paid);
        // The second cooking took 1 meat and the third 2 diamonds, from 10 each.
        Assert.Equal((4, 3, 9, 8), (view.GetTimes(0), view.UnlockedTimes, player.Meat, player.Diamond));
        Assert.False(view.HasNextTalent);
        // With the only talent at its maximum, the answer is the invalid pair rather than an
        // exception.
        Assert.Equal((TalentIdLevel.Invalid, 0), view.Unlock());
        // Three cookings point past the end of the three costs, so the last one stays in force.
        Assert.Equal(30, view.UnlockCost.CoinNumber);
        Assert.NotEqual("", view.GetAttributeText(0));

        // The reset sets the day's cookings back to 0, and the cost starts again from the first
        // row.
        data.Reset(DateTime.Now);
        Assert.Equal(10, view.UnlockCost.CoinNumber);
        player.Coin = 9;
        Assert.False(view.HasResourceToUnlock);
        Assert.Equal((TalentIdLevel.Invalid, 0), view.Unlock());
        Assert.Equal((9, 0), (player.Coin, data.UnlockedTimes));
    }

    /// <summary>
    /// Runs forty fixed seeds and gathers the bonuses. The set must be exactly 1 and 2: a 0 would
    /// mean that a weight of 0 can be drawn, and a missing number that a weighted one is never
    /// reached.
    /// </summary>
    [Fact]
    public void TheDishsEnergyIsDrawnByWeight()
    {
        var bonuses = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            var (view, _, player) = Cooking(talents: 3, rows: 2, weights: [0, 5, 5], seed);
            var energy = player.EnergyPoint;
            var (_, bonus) = view.Unlock();
            // The bonus returned must be the very amount credited to the player, as a screen may
            // show the one while the player keeps the other.
            Assert.Equal(energy + bonus, player.EnergyPoint);
            bonuses.Add(bonus);
        }
        Assert.Equal([1, 2], bonuses.Order());
    }

    /// <summary>
    /// The clock starts at the moment of the last claim, so no time has passed until a test moves
    /// it. Level n pays 10 × (n + 1) coins an hour, and the upgrade from it costs 5 × (n + 1) meat,
    /// so the player's 5 meat pay for exactly the first one.
    /// </summary>
    private static (PetViewModel View, PetData Data, PlayerData Player, ManualWallClock Clock) Pet(int attributes, int prices, int level = 0)
    {
        var claimed = new DateTime(2026, 2, 1, 9, 0, 0, DateTimeKind.Utc);
        var clock = new ManualWallClock(claimed);
        var data = new PetData(claimed) { Level = level };
        var setting = new PetSetting
        {
            Attributes = Enumerable.Range(0, attributes).Select(i => new PetAttribute { CoinPerTimeUnit = 10 * (i + 1) }).ToArray(),
            MeatCostPerLevel = Enumerable.Range(0, prices).Select(i => 5 * (i + 1)).ToArray(),
        };
        var player = new PlayerData { Meat = 5 };
        return (new PetViewModel(data, setting, player, clock), data, player, clock);
    }

    [Fact]
    public void ThePetPaysWholeHoursKeepsTheRestAndAClockSetBackPaysNothing()
    {
        var (view, data, player, clock) = Pet(attributes: 5, prices: 3);
        var claimed = data.RewardClaimedTimestamp;
        clock.Advance(TimeSpan.FromMinutes(2 * 60 + 59));
        // 2 hours 59 minutes hold two whole hours, at 10 coins each.
        Assert.Equal(20, view.RewardCoins);
        var claims = new List<int>();
        using var c = view.OnClaimReward.Subscribe(claims.Add);
        view.ClaimReward();
        Assert.Equal(TimeSpan.FromMinutes(59), view.TimeSinceLastClaim);
        // The claim moves the stamp on by the hours paid, not up to the present, so the 59 minutes
        // count towards the next reward.
        Assert.Equal(claimed.AddHours(2), data.RewardClaimedTimestamp);

        // The clock now stands 7 hours before the moved stamp. The claim must leave the stamp
        // alone, or setting the clock forward again would pay the same hours twice.
        clock.Set(claimed.AddHours(-5));
        Assert.Equal(0, view.RewardCoins);
        view.ClaimReward();
        Assert.Equal(claimed.AddHours(2), data.RewardClaimedTimestamp);
        // The second claim is announced too, with 0 coins.
        Assert.Equal([20, 0], claims);
        Assert.Equal(20, player.Coin);
    }

    [Fact]
    public void ThePetsLevelIsCappedByTheShorterTableAndAnUpgradeNeedsItsMeat()
    {
        // Three prices and five attribute rows: the shorter table has 3 entries, so the highest
        // level is 2. The stored level 7 is read as 2, and the third row pays 30.
        var (capped, _, _, _) = Pet(attributes: 5, prices: 3, level: 7);
        Assert.Equal((2, 2, true), (capped.MaxLevel, capped.Level, capped.IsMaxLevel));
        Assert.Equal(30, capped.Attribute.CoinPerTimeUnit);

        var (view, data, player, _) = Pet(attributes: 5, prices: 3);
        var upgrades = new List<(int, int)>();
        using var u = view.OnUpgrade.Subscribe(upgrades.Add);
        view.Upgrade();
        Assert.Equal((1, 0), (data.Level, player.Meat));
        // The second upgrade costs 10 meat, so 9 is one short: level and meat stay as they are and
        // no event follows.
        player.Meat = 9;
        view.Upgrade();
        Assert.Equal((1, 9), (data.Level, player.Meat));
        Assert.Equal([(1, 5)], upgrades);
    }

    /// <summary>
    /// Unlocking is called twice but the best wave reaches only 1, the last position of the two
    /// waves. In a release build the same calls do nothing and throw nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 105, 13, 4, 1)]
    [InlineData(false, 100, 10, 3, 0)]
    public void TheDebugActionsActOnlyInADevelopmentBuild(bool development, int coin, int energy, int meat, int best)
    {
        var player = new PlayerData { Coin = 100, EnergyPoint = 10, Meat = 3, BestWaveLevel = 0 };
        var map = new MapSettingR { WaveLevelDatas = [new WaveLevelData(), new WaveLevelData()] };
        var debug = new DebugViewModel(player, map, development);
        debug.AddCoin(5);
        debug.AddEnergy(3);
        debug.AddMeat(1);
        debug.UnlockNextLevel();
        debug.UnlockNextLevel();
        Assert.Equal((coin, energy, meat, best), (player.Coin, player.EnergyPoint, player.Meat, player.BestWaveLevel));
    }

    [Fact]
    public void SkillCardTextsAreTheItemTextsOfTheirTypeNumberedByIt()
    {
        using var scene = new GameSceneFixture();
        var skills = scene.Resolve<SkillViewModel>();
        // The text id is the base plus the numeric value of the item type, so renumbering the enum
        // would shift the texts.
        Assert.Equal(LocalizeId.ITEM_NAME_BASE + (int)ItemType.Coin, skills.GetName(ItemType.Coin)!.Id);
        Assert.NotNull(skills.GetDescription(ItemType.Orbit_Fire));
        // Count is not an item with a text of its own, and the answer for it is null.
        Assert.Null(skills.GetName(ItemType.Count));
        // The container leaves the debug actions to the build flag: on in a development build, off in a release one.
        Assert.Equal(Application.IsDevelopmentBuild, scene.Resolve<DebugViewModel>().isDebug);
        // The screens' view models are all made by the scene's container.
        Assert.True(scene.Resolve<TalentViewModel>().HasTalent(0));
        Assert.True(scene.Resolve<PetViewModel>().MaxLevel > 0);
        Assert.True(scene.Resolve<EquipmentViewModel>().BaseHp > 0);
        Assert.Equal(scene.Resolve<PlayerData>().Coin, scene.Resolve<PlayerViewModel>().Coin);
        Assert.Equal(1, scene.Resolve<GameViewModelR>().Chapter);
    }

    [Fact]
    public void ASecondLoadOfTheGameSceneCollectsAPickedUpPieceOfEquipmentOnce()
    {
        using var scene = new GameSceneFixture();
        // Loads the scene a second time on purpose. A message handler left over from the first
        // load would add the piece twice, and the count would rise by 2.
        scene.Load();
        scene.Host.Step(2);
        var hero = scene.WaitForMainHero();
        var data = scene.Resolve<EquipmentData>();
        var count = data.EquipmentCount();

        MessageCenter.Instance.PostMessage(LogicMessageType.TryAddEquipmentR, new HeroAddEquipmentData { Id = 1, HeroEntity = hero.Entity });
        // A pickup without a hero entity must add nothing, so only the first message counts.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryAddEquipmentR, new HeroAddEquipmentData { Id = 1, HeroEntity = null });
        // The checks wait for these steps, which give the posted messages time to be handled.
        scene.Host.Step(2);

        Assert.Equal(count + 1, data.EquipmentCount());
        Assert.Equal(1, data.UnCheckedEquipmentCount);
        Assert.Equal(1, data.EquipmentIdList[^1]);
    }
}
