/*
 * Drives the settings page in a headless menu scene and checks that a press changes both the
 * stored GameSettingData and what is heard or shown. Each test builds its own MenuScene from a
 * JSON profile and steps the host two frames so the page has started. It then finds the page's
 * components under the "Screens" object and calls their handlers directly. The audio player and
 * the screen are reached through static members, so state set there can outlive a test unless it
 * is put back.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Meta.Screens.Settings;
using Ferrowind.Game.Profile.Records;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The settings page: the volume switches over the saved flags and the mixer, the quality and language rows.</summary>
[Collection(EngineCollection.Name)]
public sealed class SettingsPageTests
{
    /// <summary>
    /// Inactive objects are searched too, so the lookup works whether or not the page is on
    /// display. Single throws on none or on two, so a duplicated row fails here.
    /// </summary>
    private static T Only<T>() where T : Component => GameObject.Find("Screens")!.GetComponentsInChildren<T>(includeInactive: true).Single();

    [Fact]
    public void TheMusicSwitchMutesAnAudibleChannelAndBringsItBackAndTheSoundSwitchMakesALoweredChannelAudible()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true}");
        menu.Scene.Host.Step(2);
        var switches = Only<VolumeSwitch>();
        var settings = menu.Scene.Resolve<GameSettingData>();
        var audio = AudioPlayer.Instance!;
        Assert.Equal(AudioPlayer.MAX_DB, audio.MusicVolume);

        switches._music.Button!.OnClick.Invoke();
        Assert.True(settings.IsMusicMuted);
        Assert.Equal(AudioPlayer.MIN_DB, audio.MusicVolume);
        Assert.Same(switches._music.IconDeactive, switches._music.Icon!.Sprite);
        Assert.Equal("Off", switches._music.Label!.Text);
        Assert.Equal(VolumeSwitch.ButtonInfo.Grey, ((Ferrowind.Engine.Interface.Image)switches._music.Button.TargetGraphic!).Color);
        switches._music.Button.OnClick.Invoke();
        Assert.False(settings.IsMusicMuted);
        Assert.Equal(AudioPlayer.MAX_DB, audio.MusicVolume);
        Assert.Equal("On", switches._music.Label.Text);

        // The channel is lowered but its flag is not set. The press has to end at MAX_DB with the
        // flag still false, so a switch that merely flipped the flag would fail here.
        audio.SoundVolume = -20f;
        switches._sound.Button!.OnClick.Invoke();
        Assert.False(settings.IsSoundMuted);
        Assert.Equal(AudioPlayer.MAX_DB, audio.SoundVolume);
    }

    [Fact]
    public void AMutedFlagSavedBeforeIsAppliedAsThePageStarts()
    {
        // The settings record is handed in while the scene is built and no switch is pressed, so
        // the level and the label below come from start-up alone.
        using var menu = new MenuScene("{\"TutorialCompleted\":true}", prefs => prefs.SetString("gamesetting", "{\"IsSoundMuted\":true,\"IsMusicMuted\":false,\"GraphQuality\":1}"));
        menu.Scene.Host.Step(2);
        Assert.Equal(AudioPlayer.MIN_DB, AudioPlayer.Instance!.SoundVolume);
        Assert.Equal("Off", Only<VolumeSwitch>()._sound.Label!.Text);
    }

    [Fact]
    public void TheQualityRowWrapsBothWaysAndAnEntryKeepsTheDisplaysProportions()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true}");
        menu.Scene.Host.Step(2);
        var quality = Only<GraphOption>();
        var settings = menu.Scene.Resolve<GameSettingData>();
        try
        {
            // The index walks 1, 2, 0 going forward and then 0, 2 going back, so both ends of the
            // three entries are crossed.
            Assert.Equal(1, quality.CurrentIndex);
            Assert.Equal("Medium", quality._option!.Text);
            quality.NextOption();
            Assert.Equal(2, quality.CurrentIndex);
            quality.NextOption();
            Assert.Equal(0, quality.CurrentIndex);
            Assert.Equal(0, settings.GraphQuality);
            Assert.Equal("Low", quality._option.Text);
            quality.PrevOption();
            Assert.Equal(2, quality.CurrentIndex);
            Assert.Equal(2, settings.GraphQuality);
        }
        finally
        {
            // Runs even when an assertion throws, so a resolution picked here does not carry over
            // into the next test.
            Screen.Reset();
        }
        var entry = SettingsPageBuilder.Qualities().Single(q => q.ScreenWigth == 1280);
        // The entry's width is kept and the height follows the display: 1280 * 1080 / 1920 = 720.
        Assert.Equal((1280, 720), GraphOption.ResolutionFor(entry, 1920, 1080));
        Assert.Equal("English", Only<LanguageOption>()._option!.Text);
    }
}
