/*
 * Pins the numeric values of ItemType, its split into named and retired items, and the lookups
 * between items and display names. The values are written as literals so that inserting or
 * reordering an enum member fails a test. Retired items carry Obsolete, named ones carry RName,
 * and Count carries neither.
 */
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Game.Entities.Catalogues;

public class ItemTypeTests
{
    [Theory]
    [InlineData("SanQingLing_1", 0)]
    [InlineData("ZiWeiYuLing_50", 49)]
    [InlineData("JingMeiFaQi_S1", 50)]
    [InlineData("YuJueSuiPian_S25", 74)]
    [InlineData("SkillPoint", 91)]
    [InlineData("ExpOrb", 92)]
    [InlineData("ZhaoLingBaYao_A21", 97)]
    [InlineData("ShiDao_C_58", 105)]
    [InlineData("Orbit_Fire", 119)]
    [InlineData("Count", 120)]
    [InlineData("Invalid", 255)]
    public void NamesKeepTheirStoredValues(string name, int value) =>
        Assert.Equal(value, (int)Enum.Parse<ItemType>(name));

    [Fact]
    public void ItemsAreEitherNamedOrRetired()
    {
        // IsLiteral keeps the enum constants and leaves out the instance field that stores the
        // value of an enum.
        var fields = typeof(ItemType).GetFields().Where(f => f.IsLiteral).ToList();
        Assert.Equal(122, fields.Count);
        // The numbers add up: 101 retired, 20 named and Count itself make 122.
        Assert.Equal(101, fields.Count(f => f.IsDefined(typeof(ObsoleteAttribute), false)));
        Assert.Equal(20, fields.Count(f => f.IsDefined(typeof(RNameAttribute), false)));
        var count = fields.Single(f => f.Name == "Count");
        Assert.False(count.IsDefined(typeof(ObsoleteAttribute), false) || count.IsDefined(typeof(RNameAttribute), false));
    }

    /// <summary>
    /// A value without a display name, such as 3 or Count, gives null rather than its enum name.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Coin, "金币")]
    [InlineData(ItemType.Walk_OnWall, "穿墻")]
    [InlineData(ItemType.Invalid, "_无效_")]
    [InlineData((ItemType)3, null)]
    [InlineData(ItemType.Count, null)]
    public void ToItemNameGivesTheDisplayName(ItemType type, string? name) =>
        Assert.Equal(name, type.ToItemName());

    /// <summary>
    /// Only the whole display name matches: the enum name, an empty string and a trailing space all
    /// give null.
    /// </summary>
    [Theory]
    [InlineData("金币", ItemType.Coin)]
    [InlineData("_无效_", ItemType.Invalid)]
    [InlineData("Coin", null)]
    [InlineData("", null)]
    [InlineData("金币 ", null)]
    public void ToItemTypeMatchesTheExactText(string text, ItemType? type) =>
        Assert.Equal(type, ItemTypeExtensions.ToItemType(text));

    [Fact]
    public void NameListsRunInValueOrder()
    {
        var names = ItemTypeExtensions.ItemNames();
        var types = ItemTypeExtensions.ItemTypes();
        Assert.Equal(20, names.Count);
        Assert.Equal(20, types.Count);
        Assert.Equal(("攻击大", "_无效_"), (names[0], names[^1]));
        // The two lists run in parallel, so index 5 must mean the same item in both.
        Assert.Equal(("嗜血", ItemType.ShiDao_C_58), (names[5], types[5]));
        Assert.Equal(ItemType.Invalid, types[^1]);
    }

    [Fact]
    public void EveryItemButTheExperienceOrbHasAPickupKind()
    {
        // Stops before Count, which is 120, so Count and Invalid are not expected to have a
        // pickup.
        for (var value = 0; value < 120; value++)
        {
            var item = (ItemType)value;
            // The link between the enums is the name alone: item X pairs with the object kind
            // Item_X. Renaming one side breaks the pair. Value 92, ExpOrb, is the one without a
            // partner.
            var hasPickup = Enum.TryParse<ObjectType>("Item_" + item, out _);
            Assert.True(hasPickup == (item != (ItemType)92), item.ToString());
        }
    }
}
