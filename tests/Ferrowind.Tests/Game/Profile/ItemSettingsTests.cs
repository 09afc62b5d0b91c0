/*
 * Checks how item settings turn a level or a number of copies into a value, which files the loader
 * refuses, and whether the shipped items grow sensibly. The loading tests parse small JSON texts,
 * most of them built on ActiveLevels so that only the member under test can fail. The last test
 * reads the real content instead, and so fails when the data is badly tuned even though the code
 * is unchanged.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Profile;

public class ItemSettingsTests
{
    /// <summary>
    /// The rows fit base * (1 + 0.1 * (level - 1)) ^ ratio: level 3 with ratio 2 gives 100 * 1.2 *
    /// 1.2 = 144. Level 1 or ratio 0 leaves the base as it is.
    /// </summary>
    [Theory]
    [InlineData(100f, 3, 2f, 144f)]
    [InlineData(100f, 1, 2.5f, 100f)]
    [InlineData(40f, 11, 1f, 80f)]
    [InlineData(40f, 30, 0f, 40f)]
    public void CalculateValueScalesByLevel(float baseValue, int level, float ratio, float expected)
    {
        Assert.Equal(expected, ItemSettings.CalculateValue(baseValue, level, ratio), 3);
    }

    [Fact]
    public void DurationsComeFromTheFirstEntryAndOnlyWhileTheTimerIsOn()
    {
        // Coin has a duration of 9 but its timer is off, so it reads 0. Orbit_Fire leaves the
        // timer flag out, which counts as on, and its first entry wins over the second.
        var settings = SettingsLoader.Parse<ItemSettings>("items.json",
            "{\"_itemAttributes\":[{\"ItemType\":\"Coin\",\"_isTimer\":false,\"_effectiveDuration\":9}," +
            "{\"ItemType\":\"Orbit_Fire\",\"_effectiveDuration\":5},{\"ItemType\":\"Orbit_Fire\",\"_effectiveDuration\":7}]," +
            ActiveLevels() + "}");

        Assert.Equal(0f, settings.GetItemInfo(ItemType.Coin)!.EffectiveDuration);
        Assert.Equal(5f, settings.GetItemInfo(ItemType.Orbit_Fire)!.EffectiveDuration);
        Assert.Null(settings.GetItemInfo(ItemType.HpRecover));
    }

    /// <summary>
    /// With the default maximum of 4, copies 2 to 4 add 0.02 each and later ones 0.01: seven copies
    /// give 0.1 + 3 * 0.02 + 3 * 0.01 = 0.19.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(4, 0.16f)]
    [InlineData(5, 0.17f)]
    [InlineData(7, 0.19f)]
    public void CopiesBeyondTheItemLevelUseTheOverLimitAddition(int copies, float expected)
    {
        var settings = new ItemSettings();

        Assert.Equal(expected, settings.StackValue(0.1f, 0.02f, 0.01f, copies), 4);
    }

    [Fact]
    public void AnActiveItemCountsAtMostItsMaxLevel()
    {
        var record = new Ferrowind.Game.Profile.Settings.ItemAttributes.ItemAttribute_JinDao { MaxLevel = 3 };

        Assert.Equal(3, ItemSettings.CountedCopies(record, 5));
        Assert.Equal(2, ItemSettings.CountedCopies(record, 2));
    }

    [Fact]
    public void AnActiveItemWithoutACopyCapFailsToLoad()
    {
        // An empty object leaves every active item without a cap. The error names the one checked
        // first, so changing the order of the checks changes the expected field.
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<ItemSettings>("items.json", "{}"));

        Assert.Equal("_attributeYuJinPing.MaxLevel", error.Field);
    }

    [Theory]
    [InlineData("\"_attributeXuanMiaoPing\":{\"MaxLevel\":1,\"MaxCount\":0}", "_attributeXuanMiaoPing.MaxCount")]
    [InlineData("\"_attributeRuYi\":null", "_attributeRuYi")]
    public void ABottleWithoutUsesAndAMissingItemRecordFailToLoad(string member, string field)
    {
        // The member under test goes last because ActiveLevels may already have written the same
        // key, and the later value decides.
        var json = "{" + ActiveLevels() + "," + member + "}";
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<ItemSettings>("items.json", json));

        Assert.Equal(field, error.Field);
    }

    // The smallest file that passes the active-item checks.
    private static string ActiveLevels()
    {
        // Finds the active items by the type of their private fields, so a new one gets its
        // MaxLevel without an edit. An item whose check needs more than that must be added by
        // name, as those with Money and MaxCount are.
        var names = typeof(ItemSettings).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)
            .Where(f => f.FieldType.IsSubclassOf(typeof(Ferrowind.Game.Profile.Settings.ItemAttributes.ItemAttribute_ActiveItem)))
            .Select(f => $"\"{f.Name}\":{{\"MaxLevel\":1" + (f.Name is "_attributeJinDao" or "_attributeBaiShuiZhenRenXiang" ? ",\"Money\":1" : "")
                + (f.Name is "_attributeYuJinPing" or "_attributeXuanMiaoPing" ? ",\"MaxCount\":1" : "") + "}");
        return string.Join(",", names);
    }

    [Fact]
    public void ShippedItemsGrowWithEachCopyWithoutOutgrowingTheFirst()
    {
        var items = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot).ItemSettings;
        (float Heal, float Step, float OverStep)[] mirrors =
        [
            (items.AttributeHuangTongXuanJing.HealRatio, items.AttributeHuangTongXuanJing.AdditionHealRatio, items.AttributeHuangTongXuanJing.AdditionHealRatioOverLimit),
            (items.AttributeLiMuYuanJing.HealRatio, items.AttributeLiMuYuanJing.AdditionHealRatio, items.AttributeLiMuYuanJing.AdditionHealRatioOverLimit),
            (items.AttributeShanLinJing.HealRatio, items.AttributeShanLinJing.AdditionHealRatio, items.AttributeShanLinJing.AdditionHealRatioOverLimit),
            (items.AttributeZhuQueJing.HealRatio, items.AttributeZhuQueJing.AdditionHealRatio, items.AttributeZhuQueJing.AdditionHealRatioOverLimit),
            (items.AttributeGanLuJing.HealRatio, items.AttributeGanLuJing.AdditionHealRatio, items.AttributeGanLuJing.AdditionHealRatioOverLimit),
        ];
        foreach (var (heal, step, overStep) in mirrors)
        {
            // Past the maximum every further copy counts at the over-limit step, so one more copy must not heal less.
            float Stacked(int n) => heal + (n <= items.MaxItemLevel ? step : overStep) * (n - 1);
            Assert.InRange(step, 0.001f, heal);
            // The step from the maximum to the next copy is the critical one, since all additions
            // switch to the smaller step there. With a maximum of 4, four over-limit steps must be
            // worth at least three normal ones. The small tolerance absorbs float rounding.
            for (var n = 1; n < 10; n++)
                Assert.True(Stacked(n + 1) >= Stacked(n) - 1e-6f, $"{n + 1} copies heal {Stacked(n + 1)}, {n} copies {Stacked(n)}");
        }

        var counter = items.AttributeDaoCiZhou;
        // At its maximum level the ratio must have gained at least 0.01 over the base and may not
        // exceed 1.
        Assert.InRange(counter.BaseDamageRatio + counter.AdditionDamageRatio * (counter.MaxLevel - 1), counter.BaseDamageRatio + 0.01f, 1f);
        Assert.True(items.AttributeZhaoLingBaYao.AdditionDamage > 0f);
    }
}
