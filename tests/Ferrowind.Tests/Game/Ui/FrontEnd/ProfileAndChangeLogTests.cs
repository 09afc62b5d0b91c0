/*
 * Checks two panels of the lobby's home page, each built straight onto a test canvas: the player
 * card with its head and skill icons, and the change log. The card tests change hero, look or
 * skill variation and compare the sprites shown with the raw icon arrays, then remove an icon to
 * reach each fallback. The change log test opens and closes the panel through its buttons and
 * steps the host in between, because the notes need frames to be built.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Ui.Lobby;

namespace Ferrowind.Tests.Game.Ui.FrontEnd;

/// <summary>The lobby home page's player card and change log.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProfileAndChangeLogTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Transform _page;

    public ProfileAndChangeLogTests()
    {
        new GameObject("world").AddComponent<FrontEndWorldStep>();
        InterfaceFactory.CreateEventSystem();
        _page = InterfaceFactory.CreateScreenCanvas("ui", new Vector2(1280f, 720f)).Transform;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AVariationBTakesTheHerosOverrideIconForIconAndBackgroundAndAnEmptyHeadFallsBackToTheFirst()
    {
        var heroes = new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<HeroInfoSetting>(HeroInfoSetting.File);
        var profile = LobbyHomePanels.BuildProfile(_page, heroes, out _);
        var target = profile._mobileProfile.ProfileTarget;
        // The hero's source icons. ChangeProfile and ChangeSkillIcon copy sprites from here into
        // the card's target, so the test can swap an entry and see which one is used.
        var raw = profile._mobileProfile.HeroProfileRawIconArray[(int)HeroCategory.Hero_C]!;

        profile.ChangeProfile(HeroCategory.Hero_C, HeroSkinType.Skin_B);
        // Skin_B is the second look and so takes the head icon at index 1.
        Assert.Same(raw.HeadIcons[1], target.HeadIcon!.Sprite);
        Assert.Same(heroes.GetHeroInfo(HeroCategory.Hero_C)!.HeroSkillIcon[1], target.SkillIconArray[1].Icon!.Sprite);

        // Skill_B stands at index 1 of the card. For Variation_B the hero's entry in
        // _tempVariationsB comes before the variation's own icon, and it fills the icon and the
        // tinted background alike.
        profile.ChangeSkillIcon(HeroCategory.Hero_C, SkillType.Skill_B, SkillVariationType.Variation_B);
        var skill = target.SkillIconArray[1];
        Assert.Same(profile._tempVariationsB[(int)HeroCategory.Hero_C], skill.Icon!.Sprite);
        Assert.Same(skill.Icon.Sprite, skill.BackgroundIcon!.Sprite);
        Assert.Equal(profile.BackGroundColor, skill.BackgroundIcon.Color);
        // Without an override the variation's own icon shows; a skill beyond D changes nothing.
        profile._tempVariationsB[(int)HeroCategory.Hero_C] = null;
        profile.ChangeSkillIcon(HeroCategory.Hero_C, SkillType.Skill_B, SkillVariationType.Variation_B);
        Assert.Same(raw.SkillIconArray_VB[1], skill.Icon.Sprite);
        // Skill_A1 has no place on the card, so the call must leave the icon set by the call
        // before it.
        profile.ChangeSkillIcon(HeroCategory.Hero_C, SkillType.Skill_A1, SkillVariationType.Variation_A);
        Assert.Same(raw.SkillIconArray_VB[1], skill.Icon.Sprite);

        // With no head icon for the second look, the card shows the one at index 0 rather than an
        // empty picture.
        raw.HeadIcons[1] = null;
        profile.ChangeProfile(HeroCategory.Hero_C, HeroSkinType.Skin_B);
        Assert.Same(raw.HeadIcons[0], target.HeadIcon.Sprite);
    }

    [Fact]
    public void TheChangeLogBuildsItsNotesOnceHoweverOftenItOpens()
    {
        // The notes are localized, so the text manager gets its settings before the log is built
        // and opened.
        new GameObject("texts").AddComponent<LocalizationManager>()._setting = LocalizationFile.Load(SettingsLoader.DefaultContentRoot);
        var log = LobbyHomePanels.BuildChangeLog(_page);
        var open = log._openButton!;
        _host.Step();

        open.OnClick.Invoke();
        Assert.True(log.GameObject.ActiveSelf);
        // The panel and its open button take turns: opening the log hides the button, and
        // cancelling brings it back.
        Assert.False(open.GameObject.ActiveSelf);
        _host.Step(8);
        // First and last are both included, hence the added one.
        var count = LobbyHomePanels.FeedbackLast - LobbyHomePanels.FeedbackFirst + 1;
        Assert.Equal(count, log.FeedbackCount);
        Assert.True(log._isFilled);
        Assert.Contains("This update", log._changelogText!.PlainText.ToString());
        // The notes stand one under another, and the list is as tall as they are.
        var notes = Enumerable.Range(0, count).Select(i => log._feedbacksContainer!.Transform.GetChild(i).GameObject.GetRectTransform()!).ToArray();
        // Y decreases down the list, so each note must lie lower than the one before it.
        for (var i = 1; i < count; i++) Assert.True(notes[i].AnchoredPosition.Y < notes[i - 1].AnchoredPosition.Y);
        // The vertex is the running offset below the last note and is negative, so its opposite is
        // the height of the list.
        Assert.Equal(-log._vertex, log._feedbacksContainer!.SizeDelta.Y, 2);

        log._cancelButton!.OnClick.Invoke();
        Assert.False(log.GameObject.ActiveSelf);
        Assert.True(open.GameObject.ActiveSelf);
        open.OnClick.Invoke();
        // Opened twice in a row after a close: neither press may add notes or start a second fill,
        // so the count stays and Fills remains 1.
        open.OnClick.Invoke();
        _host.Step(8);
        Assert.Equal(count, log.FeedbackCount);
        Assert.Equal(1, log.Fills);
    }
}
