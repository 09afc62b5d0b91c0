/*
 * Checks the item and hero display tables read from the default content folder, without a game
 * scene. Most tests look records up in one set of files loaded once for the class, while the
 * painting test loads two sets of its own to compare two ways of making the icons. The last item
 * test parses small inline tables to see what the loader accepts and how it reports a bad record.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Tests.Game.Ui.Hud;

public sealed class DisplaySettingsTests
{
    /// <summary>
    /// Shared by the tests that only look things up. Reading an icon may paint the set, so a test
    /// that cares when painting happens must load its own.
    /// </summary>
    private static readonly ProfileSettingFiles Files = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot);

    [Theory]
    [InlineData(0, "Triple Seal")]
    [InlineData(50, "Fine Ritual Vessel")]
    [InlineData(119, "Fire Orbit")]
    public void EachItemTypeGivesItsOwnRecordWithItsIcon(int type, string name)
    {
        var info = Files.ItemDisplaySettings.GetItemDisplayInfo((ItemType)type)!;
        Assert.Equal((ItemType)type, info.Item);
        Assert.Equal(name, info.Name.DefaultText);
        Assert.NotNull(info.IconSprite);
        Assert.NotNull(info.TypeIconSprite);
        // Name ids follow the type number: type 50 has id 1050.
        Assert.Equal(1000 + type, info.Name.Id);
    }

    /// <summary>
    /// The table ends at 119, so 120 is the first type outside it; the lookup answers null there
    /// and does not throw.
    /// </summary>
    [Theory]
    [InlineData(120)]
    [InlineData(255)]
    public void TypesBeyondTheTableHaveNoRecord(int type) => Assert.Null(Files.ItemDisplaySettings.GetItemDisplayInfo((ItemType)type));

    [Fact]
    public void EveryItemHasARecordAnIconNameTheAtlasKnowsAndNoTwoIconsAlike()
    {
        var table = Files.ItemDisplaySettings;
        Assert.Equal(120, table.Count);
        // Tuples compare by value, so Add returns false as soon as a second item has the same
        // badge, motif, colour and glyphs together; sharing some of the four is allowed.
        var looks = new HashSet<(IconBadge, IconMotif, string, string)>();
        for (var t = 0; t < 120; t++)
        {
            var info = table.GetItemDisplayInfo((ItemType)t)!;
            Assert.Equal(Files.IconSpriteSetting.IconSpriteNameMap[(ItemType)t], info.Icon);
            Assert.True(looks.Add((ItemDisplaySettings.BadgeOf(info.Item), info.Motif, info.Color, info.Glyphs)), $"{info.Item} looks like another item");
        }
    }

    [Fact]
    public void IconsPaintedAheadAreThoseOfAPaintingInPlaceAndEveryReaderWaitsForTheOnePainting()
    {
        // Two separate loads, so neither can borrow the other's painted icons: this one paints
        // when its first icon is read, the other through PaintAhead.
        var inPlace = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot).ItemDisplaySettings;
        var ahead = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot).ItemDisplaySettings;

        ahead.PaintAhead();
        // A second request must not lead to a second painting, which the check for one shared
        // texture would reveal.
        ahead.PaintAhead();
        var seen = new global::Ferrowind.Engine.Assets.Sprite?[8];
        // Eight readers ask for types 0, 7 and so on up to 49, possibly while the painting is
        // still going on. Each writes only its own array element, so no lock is needed.
        Parallel.For(0, seen.Length, i => seen[i] = ahead.GetItemDisplayInfo((ItemType)(i * 7))!.IconSprite);

        Assert.All(seen, sprite => Assert.Same(seen[0]!.Texture, sprite!.Texture));
        var expected = inPlace.GetItemDisplayInfo(0)!.IconSprite!.Texture!;
        // The pixels are compared by content, as the textures come from two loads; the loop then
        // checks that each icon also sits at the same place in them.
        Assert.True(expected.Pixels.SequenceEqual(seen[0]!.Texture!.Pixels));
        for (var t = 0; t < ahead.Count; t++)
            Assert.Equal(inPlace.GetItemDisplayInfo((ItemType)t)!.IconSprite!.Rect, ahead.GetItemDisplayInfo((ItemType)t)!.IconSprite!.Rect);
    }

    [Fact]
    public void AShortTableServesTheTypesWithinItAndABrokenRecordNamesItsField()
    {
        // A record's position has to match its type. SanQingLing_1 is accepted in first place,
        // while JinQianJian_2 in the same place is refused below, with an error that names both
        // field and file.
        var shortTable = SettingsLoader.Parse<ItemDisplaySettings>(ItemDisplaySettings.File,
            """{ "Items": [ { "Item": "SanQingLing_1", "Icon": "a", "Motif": "Sword", "Color": "#803020" } ] }""");
        Assert.NotNull(shortTable.GetItemDisplayInfo(ItemType.SanQingLing_1));
        Assert.Null(shortTable.GetItemDisplayInfo(ItemType.JinQianJian_2));

        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<ItemDisplaySettings>(ItemDisplaySettings.File,
            """{ "Items": [ { "Item": "JinQianJian_2", "Icon": "a", "Motif": "Sword", "Color": "#803020" } ] }"""));
        Assert.Contains("Items[0].Item", error.Message);
        Assert.Contains(ItemDisplaySettings.File, error.Message);
    }

    [Fact]
    public void EveryHeroHasFourSkillsWithIconsAndACategoryBeyondHasNone()
    {
        var heroes = Files.HeroInfoSetting;
        for (var h = HeroCategory.Hero_A; h < HeroCategory.Count; h++)
        {
            var info = heroes.GetHeroInfo(h)!;
            Assert.All(info.HeroSkillIcon, Assert.NotNull);
            Assert.All(info.HeroSkillName, n => Assert.NotEmpty(n.DefaultText));
        }
        // Count ends the loop above and is also the first category without a hero, so the lookup
        // must give null.
        Assert.Null(heroes.GetHeroInfo(HeroCategory.Count));
    }
}
