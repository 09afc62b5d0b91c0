/*
 * Pins down the rules that work on profile records and their settings: inventory slots, talents,
 * pet rewards, best records, level caps, icons, prices and the hero's combined attributes. Each
 * test builds its records in memory, and the inventory tests share the Inventory helper. Two
 * conventions run through them: -1 stands for empty, free or not active, and lookups out of range
 * return a fallback instead of throwing.
 */
using System.Globalization;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Tests.Game.Profile;

public class MetaRulesTests
{
    /// <summary>An inventory of the ids (-1 a free entry) at the level, craft level 0, worn in the slots as given.</summary>
    internal static EquipmentData Inventory(int[] ids, int[] slots, int level = 1)
    {
        var data = new EquipmentData();
        // A new EquipmentData already holds the starting equipment, so the lists are emptied
        // before the test's own entries go in.
        data.EquipmentIdList.Clear();
        data.EquipmentLevelList.Clear();
        data.EquipmentCraftLevelList.Clear();
        data.EquipmentSlotIndices.Clear();
        foreach (var id in ids)
        {
            data.EquipmentIdList.Add(id);
            // The three lists run in parallel by position, so a free entry takes up a place in
            // each of them, with -1 throughout.
            data.EquipmentLevelList.Add(id == -1 ? -1 : level);
            data.EquipmentCraftLevelList.Add(id == -1 ? -1 : 0);
        }

        foreach (var slot in slots) data.EquipmentSlotIndices.Add(slot);
        return data;
    }

    [Fact]
    public void AddingFillsTheFirstFreeEntryElseAppends()
    {
        var data = Inventory(new[] { 3, -1, 4 }, new[] { 0 });
        // Position 1 is free and takes the new item, so nothing moves. The next call finds no free
        // place and all lists grow to four.
        data.AddEquipment(9, craftLevel: 2, level: 5);
        Assert.Equal(new[] { 3, 9, 4 }, data.EquipmentIdList);
        Assert.Equal(5, data.EquipmentLevelList[1]);
        Assert.Equal(2, data.EquipmentCraftLevelList[1]);

        data.AddEquipment(8, 0, 0);
        Assert.Equal(4, data.EquipmentIdList.Count);
        Assert.Equal(4, data.EquipmentCraftLevelList.Count);
        Assert.Equal(4, data.EquipmentCount());
    }

    [Fact]
    public void RemovingAnEntryWornTwiceEmptiesBothSlotsAndKeepsTheLengths()
    {
        var data = Inventory(new[] { 3, 4 }, new[] { 1, 0, 1 });
        // Slots 0 and 2 both point at entry 1 and become -1. The entry is blanked rather than cut
        // out, because removing it would shift later entries and make other slots point at the
        // wrong item.
        data.RemoveEquipmentByIndex(1);

        Assert.Equal(new[] { -1, 0, -1 }, data.EquipmentSlotIndices);
        Assert.Equal(new[] { 3, -1 }, data.EquipmentIdList);
        Assert.Equal(-1, data.EquipmentLevelList[1]);
        Assert.Equal(2, data.EquipmentCraftLevelList.Count);
    }

    [Fact]
    public void DuplicatesAreUnwornEntriesOfTheSameEquipment()
    {
        // Equipment 5 sits at 0, 1 and 3, but 3 is worn and 0 is the one asked about, which leaves
        // 1. Position 4 is free and 9 is past the end, and both give an empty result.
        var data = Inventory(new[] { 5, 5, 7, 5, -1 }, new[] { 3 });

        Assert.Equal(new[] { 1 }, data.GetSameEquipmentInInventoryByEquipmentIndex(0));
        Assert.Empty(data.GetSameEquipmentInInventoryByEquipmentIndex(2));
        Assert.Empty(data.GetSameEquipmentInInventoryByEquipmentIndex(4));
        Assert.Empty(data.GetSameEquipmentInInventoryByEquipmentIndex(9));
    }

    [Fact]
    public void WornEquipmentSkipsEmptySlotsAndFreedEntries()
    {
        var data = Inventory(new[] { 6, 7, 8 }, new[] { 2, -1, 0 });
        // Frees an entry that slot 2 still points at, so the slot is filled but leads to nothing.
        // Only the item at position 2 counts as worn.
        data.EquipmentIdList[0] = -1;

        Assert.Equal(new[] { 2 }, data.GetEquipedEquipment().Select(x => x.index));
        Assert.Equal(-1, data.GetEquipmentIndex(5));
        Assert.Equal(2, data.GetEquipmentIndex(0));
    }

    [Fact]
    public void TalentsGrowWhenCookedAndExpireRunByRun()
    {
        var talents = new TalentData();
        // Cooking talent 4 first extends both lists to five places, then raises its level from -1
        // to 0.
        Assert.Equal(0, talents.AddOneLevel(4));
        Assert.Equal(new[] { -1, -1, -1, -1, 0 }, talents.ActivatedTalentLevelList);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, talents.ActivatedTalentTimesList);

        talents.SetTimes(4, 1);
        talents.SetLevel(1, 2);
        talents.SetTimes(1, 3);
        // Takes one run from each talent. Talent 4 had one left, so it drops to 0 and loses its
        // level, while talent 1 goes from 3 to 2 and keeps its own. Talent 0 was never cooked, and
        // its count reads -1 afterwards.
        talents.ConsumeOneTime();

        Assert.Equal((-1, 0), (talents.GetLevel(4), talents.GetTimes(4)));
        Assert.Equal((2, 2), (talents.GetLevel(1), talents.GetTimes(1)));
        Assert.Equal(-1, talents.GetTimes(0));
        Assert.Equal(-1, talents.GetLevel(-1));
    }

    /// <summary>
    /// 179 minutes pay two hours, 20 coins, and move the claim by 120, so the other 59 minutes
    /// still count next time. A claim time in the future pays nothing and stays put, rather than
    /// giving negative coins.
    /// </summary>
    [Theory]
    [InlineData(179, 2, 120)]
    [InlineData(60, 1, 60)]
    [InlineData(59, 0, 0)]
    [InlineData(-61, 0, 0)]
    public void PetPaysPerWholeHourAndCarriesTheRest(int minutesSinceClaim, int hours, int claimMovesMinutes)
    {
        var claimed = new DateTime(2026, 1, 1, 8, 0, 0);
        var pet = new PetData(claimed);

        var (coins, until) = pet.RewardCoins(coinsPerTimeUnit: 10, claimed.AddMinutes(minutesSinceClaim));

        Assert.Equal(10 * hours, coins);
        Assert.Equal(claimed.AddMinutes(claimMovesMinutes), until);
    }

    /// <summary>
    /// The chapter is compared before the level: chapter 3 level 1 beats the record of chapter 2
    /// level 7, and chapter 1 level 30 does not. Equalling the record is not a new best.
    /// </summary>
    [Theory]
    [InlineData(2, 8, true)]
    [InlineData(2, 7, false)]
    [InlineData(3, 1, true)]
    [InlineData(1, 30, false)]
    public void BestSurviveRecordComparesWithinAndAcrossChapters(int chapter, int level, bool best)
    {
        var player = new PlayerData { BestChapter = 2, BestLevel = 7 };

        Assert.Equal(best, player.IsBestRecord(chapter, level));
    }

    [Fact]
    public void AFirstWaveLevelIsAlwaysABest()
    {
        Assert.True(new PlayerData().IsBestWaveRecord(0));
    }

    [Fact]
    public void FirstAttributeTextIsTheFirstNonZeroInTheCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // The decimal comma shows that the text follows the current culture. The culture is
            // restored in the finally block so that later tests on this thread do not inherit it.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("10,0%", new TalentAttribute { Hp = 0.1f }.FirstAttributeText());
            // Both values are set, but RedHeartHpRecover comes earlier in the order and is shown
            // as a plain number, not a percentage.
            Assert.Equal("2", new TalentAttribute { RedHeartHpRecover = 2, AttackSpeed = 0.3f }.FirstAttributeText());
            Assert.Null(new TalentAttribute().FirstAttributeText());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void CombineDropsInvalidSkillsAndEnhanceTruncates()
    {
        var combined = EquipmentAttribute.Combine(new EquipmentAttribute { Skills = new[] { ItemType.Invalid }, Attack = 3 }, new EquipmentAttribute { Attack = 12 });
        Assert.Empty(combined.Skills!);

        // 15 * 1.1 is 16.5 and 15 * 0.5 is 7.5, and both lose their fraction. Rounding to nearest
        // would give 8 for the second.
        Assert.Equal(16, EquipmentAttribute.Enhance(new EquipmentAttribute { Attack = 15 }, 0.1f).Attack);
        Assert.Equal(7, EquipmentAttribute.Enhance(new EquipmentAttribute { Attack = 15 }, -0.5f).Attack);
    }

    [Fact]
    public void LevelCapsFollowTheShorterTable()
    {
        Equipment Equipment(int attributes, int costs) => new()
        {
            LevelAttributeList = Enumerable.Range(0, attributes).Select(_ => new EquipmentAttribute()).ToArray(),
            UpgradeCostList = Enumerable.Range(0, costs).Select(_ => new EquipmentUpgradeCost()).ToArray(),
        };
        // The cap is the smaller of the last attribute index and the number of costs: min(4, 3) =
        // 3, then min(4, 5) = 4.
        Assert.Equal(3, Equipment(5, 3).MaxLevel);
        Assert.Equal(4, Equipment(5, 5).MaxLevel);
        foreach (var costs in new[] { 3, 4, 5, 6 })
            new EquipmentSetting { Equipments = [Equipment(5, costs)], MaxLevelPerCraftLevel = [4] }.Validate(new SettingsCheck("equipment.json"));

        var pet = new PetSetting
        {
            Attributes = Enumerable.Range(0, 10).Select(i => new PetAttribute { Attack = i }).ToArray(),
            MeatCostPerLevel = new int[6],
        };
        // The pet counts differently from equipment: six costs allow level 5, not 6. Attribute
        // clamps to that cap, so level 9 reads entry 5 although ten entries exist.
        Assert.Equal(5, pet.MaxLevel);
        Assert.Equal(5, pet.Attribute(9).Attack);
        Assert.Equal(0, pet.Attribute(-2).Attack);

        var setting = new EquipmentSetting { Equipments = new[] { Equipment(2, 1) } };
        Assert.False(setting.HasAttribute(-1, 0));
        Assert.False(setting.HasAttribute(1, 0));
        Assert.False(setting.HasAttribute(0, -1));
        Assert.True(setting.HasAttribute(0, 1));
    }

    [Fact]
    public void IconsComeFromTheFirstAtlasHoldingTheName()
    {
        var icons = Ferrowind.Game.Profile.Settings.SettingsLoader.Parse<IconSpriteSetting>("icons.json",
            "{\"ItemSpriteNameList\":[{\"Item\":\"Coin\",\"SpriteName\":\"coin\"}],\"_itemIconAtlas\":[],\"_talentIconAtlas\":[\"soup\",\"coin\"],\"_dishIconAtlas\":[\"soup\"]}");

        // "soup" is in both the talent and dish atlases, and the talent one is searched first.
        // Looking up the Coin item gives null although "coin" is a talent icon, because that
        // lookup does not fall back to other atlases.
        Assert.Equal(new IconSprite(IconAtlas.Talent, "soup"), icons.GetIcon("soup"));
        Assert.Null(icons.GetDishIcon("coin"));
        Assert.Null(icons.GetIcon(ItemType.Coin));
        Assert.Null(icons.GetIcon("nothing"));
    }

    [Fact]
    public void CookingPricesStopAtTheLastEntry()
    {
        var setting = new TalentSetting { Costs = new[] { new TalentCost { CoinNumber = 1 }, new TalentCost { CoinNumber = 2 } } };

        // Position 7 is past both entries and gets the last price. With no prices at all, the cost
        // is a default one of 0 coins.
        Assert.Equal(2, setting.CostAt(7).CoinNumber);
        Assert.Equal(0, new TalentSetting().CostAt(0).CoinNumber);
    }

    [Fact]
    public void HeroTakesTalentsThenWornEquipmentEnhancedByTheirGain()
    {
        var talents = new TalentSetting
        {
            Talents = new[]
            {
                new Talent { AttributeList = new[] { new TalentAttribute { EquipmentGain = 0.5f } } },
                new Talent { AttributeList = new[] { new TalentAttribute { Attack = 0.1f } } },
            },
        };
        var equipment = new EquipmentSetting
        {
            Equipments = new[] { new Equipment { LevelAttributeList = new[] { new EquipmentAttribute(), new EquipmentAttribute { Attack = 10, Hp = 5 } } } },
        };

        // Only the first talent counts: the second is at -1, and the third level has no talent to
        // belong to.
        var talent = HeroProfileAttributes.Talents(talents, new[] { 0, -1, 3 });
        // The first item gives 10 * 1.5 = 15 attack and 5 * 1.5 = 7.5 hp, cut to 7. The second
        // asks for level 9, which does not exist, and adds nothing.
        var gear = HeroProfileAttributes.Equipment(equipment, new[] { new EquipmentIdLevel(0, 1, 0, 0), new EquipmentIdLevel(0, 9, 0, 1) }, talent);

        Assert.Equal(0f, talent.Attack);
        Assert.Equal((15, 7), (gear.Attack, gear.Hp));
    }
}
