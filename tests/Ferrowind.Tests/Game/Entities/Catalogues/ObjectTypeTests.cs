/*
 * Pins the values of ObjectType and the lookups built on it: the retired marks, the grouping by
 * name family, the GUID table and the mapping from hero kinds to categories. Values and two GUIDs
 * are written as literals, so a shifted enum member or table entry fails a test even where the
 * lookups still agree with each other.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Game.Entities.Catalogues;

public class ObjectTypeTests
{
    [Theory]
    [InlineData("Hero_1", 0)]
    [InlineData("Monster_02_MoChong_1", 1)]
    [InlineData("Chest_Lottery", 6)]
    [InlineData("Bullet_Hero_Girl01_Skill_A", 10)]
    [InlineData("Item_JingTianZhuanZhuan_48", 63)]
    [InlineData("Item_ShiDao_C_58", 267)]
    [InlineData("Hero_Teacher", 143)]
    [InlineData("SacrificeItem", 239)]
    [InlineData("Guard", 258)]
    [InlineData("WaveSpawner", 259)]
    [InlineData("EquipmentR_04", 301)]
    [InlineData("Bullet_BossPig_Flea", 306)]
    [InlineData("Invalid", 307)]
    public void NamesKeepTheirStoredValues(string name, int value) =>
        Assert.Equal(value, (int)Enum.Parse<ObjectType>(name));

    [Fact]
    public void CatalogueCoversEveryValueOnceAndMarksTheRetiredKinds()
    {
        // GetValues returns one entry per name, so a duplicate number would appear twice and a gap
        // would be missing; equality with 0 to 307 rules out both.
        var values = Enum.GetValues<ObjectType>().Select(v => (int)v).OrderBy(v => v).ToArray();
        Assert.Equal(Enumerable.Range(0, 308), values);

        var obsolete = typeof(ObjectType).GetFields()
            .Where(f => f.IsLiteral && f.IsDefined(typeof(ObsoleteAttribute), false))
            .Select(f => f.Name).ToList();
        Assert.Equal(112, obsolete.Count);
        Assert.Contains("Item_ShiDao_C_58", obsolete);
        Assert.DoesNotContain("Item_Coin", obsolete);
    }

    [Fact]
    public void GroupsByFamilyInNameOrder()
    {
        var groups = ObjectTypeExtensions.GroupedObjectTypes;
        Assert.Equal(19, groups.Count);
        // This agrees with the item catalogue, where 120 items less the experience orb leave 119
        // pickup kinds.
        Assert.Equal(119, groups.Single(g => g.Key == "Item").Count());
        Assert.Single(groups.Single(g => g.Key == "Invalid"));
        Assert.Equal(308, ObjectTypeExtensions.OrderedObjectTypes.Count);
        var names = ObjectTypeExtensions.OrderedObjectTypes.Select(t => t.ToString()).ToList();
        // Ordinal comparison keeps the expected order independent of the culture of the machine.
        Assert.Equal(names.OrderBy(n => n, StringComparer.Ordinal), names);
    }

    [Fact]
    public void GuidsRoundTripForEveryKind()
    {
        // Passing for each kind also proves that no two kinds share a GUID, since a shared one
        // could map back to only one of them.
        foreach (var type in Enum.GetValues<ObjectType>())
            Assert.Equal(type, ObjectTypeGuid.GetObjectType(ObjectTypeGuid.GetGuid(type)));

        Assert.Equal(Guid.Parse("d3b428c3-3111-4886-91fb-11c6dac4e7cb"), ObjectTypeGuid.GetGuid(ObjectType.Hero_1));
        Assert.Equal(Guid.Parse("1781a130-4d91-4fdc-8882-59bde8a72479"), ObjectTypeGuid.GetGuid(ObjectType.Invalid));
        // The two directions fail differently: an unknown GUID gives null, while a kind past the
        // last value, 307, throws.
        Assert.Null(ObjectTypeGuid.GetObjectType(Guid.Empty));
        Assert.Throws<IndexOutOfRangeException>(() => ObjectTypeGuid.GetGuid((ObjectType)308));
    }

    /// <summary>
    /// Category 0 is a real result for Hero_1 and also what other kinds leave in the out argument,
    /// so only the returned bool tells them apart.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Hero_1, true, 0)]
    [InlineData(ObjectType.Hero_2_1, true, 1)]
    [InlineData(ObjectType.Hero_3_1, true, 2)]
    [InlineData(ObjectType.Hero_4, true, 3)]
    [InlineData(ObjectType.Hero_5, true, 4)]
    [InlineData(ObjectType.Hero_Teacher, false, 0)]
    [InlineData(ObjectType.Monster_02_MoChong_1, false, 0)]
    [InlineData(ObjectType.Invalid, false, 0)]
    public void HeroKindsMapToTheirCategory(ObjectType type, bool isHero, int category)
    {
        Assert.Equal(isHero, GameTool.ConvertToHeroType(type, out var actual));
        Assert.Equal(category, actual);
    }
}
