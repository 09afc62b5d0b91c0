/*
 * Checks the cover that hides the change between levels and the level number shown during a run.
 * The tests write to the map context (a next level request or a level index), and the fade view
 * opens its popup in response; the main view model's OnMapReady or OnGameEnd then marks the moment
 * it must be closed. Counters subscribed to these streams let a test run the host until the signal
 * has come. The last test starts three scenes one after another and compares how the number is
 * counted in each.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.App;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The change from one level to the next on the run's screen: the fade over it and the level's number.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelChangeTests
{
    [Fact]
    public void TheFadeOpensOnANextLevelRequestAndClosesWhenTheNewLevelsMapIsReady()
    {
        using var scene = new HeroScene("Hero_4");
        var fade = scene.Scene.Resolve<LevelFadeViewR>();
        var main = scene.Scene.Resolve<MainViewModelR>();
        var ready = 0;
        using var listening = main.OnMapReady.Subscribe(_ => ready++);
        Assert.Null(fade.Popup);

        // No frame is stepped before the check, so the popup has to exist as soon as the request
        // is made.
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        var cover = Assert.IsAssignableFrom<Popup>(fade.Popup);
        // A second request while it is up opens no second cover.
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        Assert.Same(cover, fade.Popup);
        // The map may be ready before the cover has finished fading in, so either event ends this
        // wait.
        Assert.True(scene.Host.RunUntil(() => cover.State == PopupState.Shown || ready > 0, 60));
        Assert.True(scene.Host.RunUntil(() => ready > 0, 60 * 5));
        // The view drops its reference as soon as the map is ready, while the cover itself may
        // still be fading out; its state is therefore checked only after another half second.
        Assert.Null(fade.Popup);
        scene.Host.RunFor(0.5f);
        Assert.NotEqual(PopupState.Shown, cover.State);
    }

    [Fact]
    public void AfterASurviveChaptersLastLevelTheRunsEndClosesTheFade()
    {
        using var scene = new HeroScene("Hero_4");
        var fade = scene.Scene.Resolve<LevelFadeViewR>();
        var map = scene.Scene.Contexts.map;
        var ended = 0;
        using var listening = scene.Scene.Resolve<MainViewModelR>().OnGameEnd.Subscribe(_ => ended++);
        var chapter = scene.Scene.Resolve<MapSettingR>().MapDatas[map.chapterIndexR.Value];
        // With the index on the chapter's last level there is no level to go to, so the request
        // below ends the run and no ready map will come to close the fade.
        map.ReplaceLevelIndexR(chapter.Length - 1);

        map.ReplaceNextLevelEventR(string.Empty);
        Assert.NotNull(fade.Popup);
        Assert.True(scene.Host.RunUntil(() => ended > 0, 60));
        Assert.Null(fade.Popup);
    }

    [Fact]
    public void TheLevelNumberIsZeroBeforeAnyLevelTheIndexPlusOneInSurviveAndTheWaveLevelsOwnInAdventure()
    {
        // The block disposes the menu scene before the next one starts, so the lookup there can't
        // find this scene's view.
        using (var menu = new RunControlTests.MenuScene(RunControlTests.Completed))
        {
            menu.Scene.Host.Step(2);
            // The menu shows no run, so the search includes inactive objects and the text is
            // refreshed by hand.
            var view = GameObject.FindAnyObjectOfType<ShowLevelProgressView>(includeInactive: true)!;
            view.Refresh();
            Assert.Equal("Level 0", view.ProgressLocalizeText!.Text);
        }

        using (var survive = new HeroScene("Hero_4"))
        {
            var view = GameObject.FindAnyObjectOfType<ShowLevelProgressView>()!;
            // The survive index counts from 0, so 2 reads as "Level 3".
            survive.Scene.Contexts.map.ReplaceLevelIndexR(2);
            survive.Host.Step();
            Assert.Equal("Level 3", view.ProgressLocalizeText!.Text);
        }

        using var adventure = new GameSceneFixture(launch: new GameLaunch(Level: "adventure-05", Hero: "Hero_4"));
        adventure.SettleRun();
        adventure.Host.Step(2);
        var shown = GameObject.FindAnyObjectOfType<ShowLevelProgressView>()!;
        // In adventure the number is the level's own, so 5 is shown as it is, without adding one.
        Assert.Equal(5, adventure.Resolve<MainViewModelR>().CurrentLevel);
        Assert.Equal("Level 5", shown.ProgressLocalizeText!.Text);
    }
}
