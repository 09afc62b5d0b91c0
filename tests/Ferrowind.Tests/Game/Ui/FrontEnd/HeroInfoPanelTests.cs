/*
 * Builds the lobby's hero info panel alone on a canvas, from the real content and an in-memory
 * save, and checks its texts, skill tip and keepsakes. The constructor assembles the panel while
 * its page is inactive, gives it the save and only then opens the page. Each panel test then calls
 * Fill for a hero and steps the host, since the hover effects need frames to run. The profile's
 * text marks are checked directly on the formatting method.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Lobby;

namespace Ferrowind.Tests.Game.Ui.FrontEnd;

/// <summary>The hero info panel of the lobby's hero page, filled from the game's content and a save.</summary>
[Collection(EngineCollection.Name)]
public sealed class HeroInfoPanelTests : IDisposable
{
    /// <summary>
    /// Loaded on first use and shared by the tests, which compare the panel with these same records
    /// and sprites.
    /// </summary>
    private static readonly Lazy<FrontEndContent> Content = new(() => FrontEndContent.Load(SettingsLoader.DefaultContentRoot));

    private readonly VirtualInputBackend _input = new();
    private readonly HeadlessHost _host;
    private readonly HeroInfoUI _info;
    private readonly VornSerializableGameData _save = new();

    public HeroInfoPanelTests()
    {
        _host = new HeadlessHost(backend: _input);
        InterfaceFactory.CreateEventSystem();
        var canvas = InterfaceFactory.CreateScreenCanvas("ui", new Vector2(1280f, 720f));
        var page = InterfaceFactory.CreateRect(canvas.Transform, "page");
        page.Stretch();
        // The page stays inactive until SaveData is set below, so the panel does not start running
        // without a save. Activating it also opens the panel, which is where the skill tip's
        // waiting time begins.
        page.GameObject.SetActive(false);
        _info = HeroInfoPanelBuilder.Build(page.Transform, Content.Value);
        _info.SaveData = _save;
        page.GameObject.SetActive(true);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FillShowsTheHerosTextsSkillsChartAndOnlyItsKeepsakes()
    {
        // Keepsakes of two heroes go into the save after the panel was built, so Fill has to read
        // the save at the time of the call.
        _save.UpdateOwnEventItem(HeroCategory.Hero_C, (ItemType)50, 2, ActiveItemType.None);
        _save.UpdateOwnEventItem(HeroCategory.Hero_C, (ItemType)52, 1, ActiveItemType.None);
        _save.UpdateOwnEventItem(HeroCategory.Hero_A, (ItemType)51, 1, ActiveItemType.None);
        var record = Content.Value.HeroInfo!.GetHeroInfo(HeroCategory.Hero_C)!;

        _info.Fill(HeroCategory.Hero_C, record);
        _host.Step();

        // The profile's marks are filled in: an indent and a highlight, never a brace left over.
        var profile = _info._profile!.Text;
        Assert.StartsWith(HeroInfoUI.Indent, profile);
        Assert.DoesNotContain("{", profile);
        Assert.Equal(record.HeroName.Text, _info._heroNameText!.Text);
        Assert.True(_info._heroNameText.GameObject.ActiveSelf);
        Assert.Equal(record.HeroSkillName.Select(t => t.Text), _info._skillName);
        // Same object, not just equal texts: the tip panel reads the very names that Fill wrote
        // for the hero.
        Assert.Same(_info._skillName, _info._heroInfoSkilTipPanel!.SkillName);
        for (var i = 0; i < HeroInfoUI.SkillCount; i++)
            Assert.Same(record.HeroSkillIcon[i], _info._skillsParent!.GetChild(i).GameObject.GetComponent<CommonIconUI>()!._icon!.Sprite);
        Assert.NotNull(_info._heroAttributeUI!._infoImage!.Sprite?.Texture);
        Assert.Equal([(ItemType)50, (ItemType)52], _info._heroInfoItemPanel!.IconMap.Keys.OrderBy(k => k));

        // Another hero: its own chart and keepsakes; an item that is no keepsake is never shown.
        var chart = _info._heroAttributeUI._infoImage.Sprite;
        _info.FillItemIfo(ItemType.Coin, 3);
        _info.Fill(HeroCategory.Hero_A, Content.Value.HeroInfo.GetHeroInfo(HeroCategory.Hero_A)!);
        Assert.NotSame(chart, _info._heroAttributeUI._infoImage.Sprite);
        // Filling replaces the icons of the hero before: 50 and 52 are gone and only Hero_A's 51
        // is left.
        Assert.Equal([(ItemType)51], _info._heroInfoItemPanel.IconMap.Keys);
    }

    [Fact]
    public void TheSkillTipStaysShutForASecondAfterThePanelOpensThenShowsTheRestedSkillAndGrowsItsIcon()
    {
        _info.Fill(HeroCategory.Hero_B, Content.Value.HeroInfo!.GetHeroInfo(HeroCategory.Hero_B)!);
        _host.Step();
        var tip = _info._skillMouseHoverTip!.Tip!;
        var third = _info._skillsParent!.GetChild(2);
        var at = third.GameObject.GetRectTransform()!.ScreenRect.Center;

        // Resting on the third skill during the first second opens nothing.
        _input.Device.MoveMouse(at);
        // At 60 frames a second, these 50 frames and the two already stepped make about 0.87
        // seconds, still inside the first second. The 20 frames that follow bring the total to 72,
        // or 1.2 seconds.
        _host.Step(50);
        Assert.False(tip.ActiveSelf);

        // Once the wait is over, resting there opens the tip with that skill, and the icon grows.
        _host.Step(20);
        // The pointer leaves for a frame and comes back, so the skill is entered afresh now that
        // the wait is over.
        _input.Device.MoveMouse(at + new Vector2(300f, 300f));
        _host.Step();
        _input.Device.MoveMouse(at);
        _host.RunUntil(() => tip.ActiveSelf, maxFrames: 60);
        Assert.True(tip.ActiveSelf);
        Assert.Equal(_info._skillName[2], tip.GetComponent<CommonTipPanel>()!._title!.Text);
        Assert.Equal(_info._skillDescriptions[2], tip.GetComponent<CommonTipPanel>()!._descriptionA!.Text);
        // The hovered icon is drawn at 1.2 times its size, compared to three decimals.
        Assert.Equal(1.2f, third.LocalScale.X, 3);

        // Leaving closes it and every icon is back at its size.
        _input.Device.MoveMouse(at + new Vector2(300f, 300f));
        _host.Step(2);
        Assert.False(tip.ActiveSelf);
        for (var i = 0; i < HeroInfoUI.SkillCount; i++) Assert.Equal(1f, _info._skillsParent.GetChild(i).LocalScale.X);
    }

    /// <summary>
    /// In the first row {0} becomes an indent of two wide spaces, {1} and {2} open and close the
    /// white bold highlight, and {3} becomes a line break followed by another indent. In the second
    /// row the brace belongs to no mark, and the text has to come back unchanged instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("{0}Born in the north.{3}{1}Loves{2} the wind.", "\u3000\u3000Born in the north.\n\u3000\u3000<b><color=white>Loves</color></b> the wind.")]
    [InlineData("A profile with a stray { brace", "A profile with a stray { brace")]
    public void TheProfileTakesItsIndentHighlightAndParagraphMarks(string text, string shown) =>
        Assert.Equal(shown, HeroInfoUI.FormatProfile(text));
}
