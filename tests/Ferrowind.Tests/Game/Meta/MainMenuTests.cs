/*
 * Drives the main menu inside a loaded game scene and reads back both the view objects and the run
 * or player records they write to. A test builds a MenuScene, usually from a player save in JSON,
 * taps buttons by invoking their click events, and steps the scene's host so that layout, slides
 * and locks move on. The lookups go through global state such as GameObject.Find and
 * WorldManager.Instance, so they hold only while that MenuScene is alive. The shared collection
 * keeps these tests from running in parallel with others that use the engine. The countdown text
 * is checked alone, without a scene.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Menu;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The main menu of the game scene: its pages and bottom bar, the run choices, the tutorial-gated parts.</summary>
[Collection(EngineCollection.Name)]
public sealed class MainMenuTests
{
    /// <summary>
    /// Looked up anew on each use, so it belongs to the scene now loaded. Fetch it only after the
    /// MenuScene has been built, or the lookup fails on null.
    /// </summary>
    private static MenusView Menu => GameObject.Find("Screens")!.GetComponent<RunScreens>()!.Menu!;

    /// <summary>
    /// Inactive objects are searched too, because panels and buttons under test may be hidden.
    /// Single throws on no match and on two, so a name must be unique among the components of type
    /// T below "Screens".
    /// </summary>
    private static T Named<T>(string name) where T : Component =>
        GameObject.Find("Screens")!.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.GameObject.Name == name);

    [Fact]
    public void TheMenuOpensOnTheBattlePageAndItsBarSlidesThePagesAndTheHighlightByTheButtonsShares()
    {
        using var menu = new MenuScene(RunControlTests.Completed);
        var view = Menu;
        var bar = view.MenuNavBar!;
        menu.Scene.Host.Step(2);
        // The width is read only after the steps above, so that the layout has run. It is the
        // measure for the shares below: four buttons of share 1 and a selected one of share 2 make
        // 6.
        var w = bar.GameObject.GetRectTransform()!.Rect.Width;
        var highlight = bar._selectedBackground!.RectTransform;

        Assert.Equal(2, view.CurrentIndex.Value);
        Assert.Same(bar.Buttons[2], bar.CurrentButton);
        Assert.False(bar.Buttons[2].Button!.Interactable);
        Assert.True(bar.Buttons[2].Title!.Enabled);
        Assert.False(bar.Buttons[1].Title!.Enabled);
        // x = 1, y = 2, five buttons: the selected one is 2/6 of the bar.
        Assert.Equal(w * 2f / 6f, highlight.Rect.Width, 0.5f);

        // Button 3 selected: the highlight goes to 3/6 of the bar and the pages slide one page to the left.
        bar.Buttons[3].Button!.OnClick.Invoke();
        Assert.Equal(3, view.CurrentIndex.Value);
        // Enough steps for the slide to end, as the checks below read positions at rest.
        menu.Scene.Host.Step(45);
        // Buttons 0 to 2 lie to the left with one share each, so the highlight starts after 3 of
        // the 6 shares.
        Assert.Equal(w * 3f / 6f, highlight.AnchoredPosition.X, 0.5f);
        Assert.Equal(-view.Canvas!.Rect.Width, view.PageRoot!.AnchoredPosition.X, 0.5f);
        Assert.False(bar.Buttons[3].Button!.Interactable);
        Assert.True(bar.Buttons[2].Button!.Interactable);
        // The selected button's growth shows in the layout: it is twice as wide as the others.
        var selected = bar.Buttons[3].GameObject.GetRectTransform()!.Rect.Width;
        Assert.Equal(2f * bar.Buttons[0].GameObject.GetRectTransform()!.Rect.Width, selected, 1f);

        // Selecting the selected button again changes nothing.
        bar.OnClick(bar.Buttons[3]);
        // The steps give a slide started by mistake the time to carry the highlight away from 3/6.
        // The handler was called directly because the selected button is no longer interactable.
        menu.Scene.Host.Step(5);
        Assert.Equal(w * 3f / 6f, highlight.AnchoredPosition.X, 0.5f);
        Assert.Same(bar.Buttons[3], bar.CurrentButton);
    }

    [Fact]
    public void AButtonWhosePageSlotIsEmptyShakesItsIconForASecondAndLeavesPageAndSelectionAlone()
    {
        using var menu = new MenuScene(RunControlTests.Completed);
        var view = Menu;
        var bar = view.MenuNavBar!;
        // The slot is emptied after the menu is built, so the test relies on the click looking at
        // the slot when it happens.
        view.Pages[4] = null;
        var icon = bar.Buttons[4].Icon!.RectTransform;
        // Taken before the click, since the icon must come back to exactly this position after the
        // shake.
        var rest = icon.AnchoredPosition;

        bar.Buttons[4].Button!.OnClick.Invoke();
        // Six steps land in the middle of the shake. The 60 further steps below pass its end.
        menu.Scene.Host.Step(6);
        Assert.True(bar.Buttons[4].IsShaking);
        Assert.NotEqual(rest, icon.AnchoredPosition);
        Assert.Equal(2, view.CurrentIndex.Value);
        Assert.Same(bar.Buttons[2], bar.CurrentButton);
        menu.Scene.Host.Step(60);
        Assert.False(bar.Buttons[4].IsShaking);
        Assert.Equal(rest, icon.AnchoredPosition);
    }

    /// <summary>
    /// A limit case of the share sum: one button with a selected share of 0 gives 1 × 0 + 0 = 0, so
    /// a plain quotient would be 0 / 0. The highlight must take the full width at position 0
    /// instead.
    /// </summary>
    [Fact]
    public void ABarOfOneButtonWithoutASelectedShareKeepsItsHighlightAtTheLeftAsWideAsTheBar()
    {
        using var menu = new MenuScene(RunControlTests.Completed);
        var bar = Menu.MenuNavBar!;
        var only = bar.Buttons[0];
        bar.Buttons.Clear();
        bar.Buttons.Add(only);
        bar._flexibleWidthRange = new Vector2(1f, 0f);
        // The button list and the share range were changed directly, so the highlight is sized
        // again by hand before the click.
        bar.SizeHighlight();
        bar.OnClick(only);
        menu.Scene.Host.Step(40);
        var highlight = bar._selectedBackground!.RectTransform;
        Assert.Equal(bar.GameObject.GetRectTransform()!.Rect.Width, highlight.Rect.Width, 0.5f);
        Assert.Equal(0f, highlight.AnchoredPosition.X);
    }

    [Fact]
    public void AGameModeButtonTappedTwiceWithinItsLockWritesItsModeOnceAndOpensAgainAfterAFifthOfASecond()
    {
        using var menu = new MenuScene(RunControlTests.Completed);
        menu.Scene.Host.Step(1);
        var survive = Named<SelectGameModeButton>("Survive");
        var run = WorldManager.Instance.InGameDataR!;
        Assert.Equal(GameModeR.Adventure, run.CurrentGameMode);

        survive._button!.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        // The second tap comes 2 steps after the first, inside the lock, so Writes stays at 1. By
        // the third tap 16 steps have passed and the lock is open.
        survive._button.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        Assert.Equal(1, survive.Writes);
        Assert.Equal(GameModeR.Survive, run.CurrentGameMode);
        Assert.False(survive._button.Interactable);
        Assert.True(Named<RectTransform>("SurvivePanel").GameObject.ActiveInHierarchy);
        Assert.False(Named<RectTransform>("AdventurePanel").GameObject.ActiveInHierarchy);
        menu.Scene.Host.Step(12);
        Assert.True(survive._button.Interactable);
        survive._button.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        // Survive was already the mode, yet the count rises: Writes counts the taps let through,
        // not the changes of mode.
        Assert.Equal(2, survive.Writes);
    }

    /// <summary>
    /// The two rows sit on either side of the threshold: a best level of 48 keeps the toggle closed
    /// and 49 opens it.
    /// </summary>
    [Theory]
    [InlineData(48, false)]
    [InlineData(49, true)]
    public void TheHardToggleOpensFromTheTopSurviveLevelAndWritesHardModeIntoTheRun(int best, bool open)
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"BestLevel\":" + best + "}");
        menu.Scene.Host.Step(1);
        Named<SelectGameModeButton>("Survive")._button!.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        var difficulty = Named<SelectGameDifficultyToggle>("Card");
        Assert.Equal(open, difficulty._hard!.Interactable);
        Assert.Equal(open ? Ferrowind.Engine.Rendering.Color.White : SelectGameDifficultyToggle.Grey, difficulty._hardText!.Color);
        Assert.True(difficulty._nomal!.IsOn);
        // The best survive level is handed to the run as the menu shows.
        Assert.Equal(best, WorldManager.Instance.InGameDataR!.BestSurviveLevel);

        // This holds in the closed row as well: Interactable does not hold back a value set from
        // code, and the run's mode follows the toggle's value.
        difficulty._hard.IsOn = true;
        Assert.True(WorldManager.Instance.InGameDataR!.IsHardMode);
        difficulty._nomal.IsOn = true;
        Assert.False(WorldManager.Instance.InGameDataR!.IsHardMode);
    }

    [Fact]
    public void TheHardToggleOpensTheNextTimeItIsEnabledOnceTheBestSurviveLevelReachesTheTop()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"BestLevel\":48}");
        menu.Scene.Host.Step(1);
        Named<SelectGameModeButton>("Survive")._button!.OnClick.Invoke();
        menu.Scene.Host.Step(2);
        var difficulty = Named<SelectGameDifficultyToggle>("Card");
        Assert.False(difficulty._hard!.Interactable);
        menu.Player.BestLevel = 49;
        // The new best level alone does not open the toggle. Switching the object off and on makes
        // it judge the level again, within the call, as no host step follows.
        difficulty.GameObject.SetActive(false);
        difficulty.GameObject.SetActive(true);
        Assert.True(difficulty._hard.Interactable);
    }

    [Fact]
    public void ThePartsHeldBackByTheTutorialShowTheMomentItIsCompleted()
    {
        using var menu = new MenuScene();
        var survive = Named<SelectGameModeButton>("Survive").GameObject;
        Assert.False(survive.ActiveSelf);
        // The flag is set before the event is raised, so whoever reacts to the event finds the
        // level completed. No host step follows, so the hidden button must appear inside the
        // Replace call itself.
        menu.Map.isLevelCompleted = true;
        menu.Map.ReplaceTutorialCompletedEvent(0);
        Assert.True(survive.ActiveSelf);
    }

    [Fact]
    public void APlayerTapsASurviveRunFromTheMenuAndLeavingItBringsTheMenuBackWithTheGoldBanked()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"Coin\":300}");
        menu.Click("Survive");
        Assert.Equal(RunScreens.Survive, menu.Graph.Current);
        Assert.Equal(GameModeR.Survive, WorldManager.Instance.InGameDataR!.CurrentGameMode);
        menu.Scene.SettleRun();
        menu.HeroEntity!.ReplaceGoldR(120);
        menu.Click("Pause");
        menu.Click("Leave");
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        // The 300 coins of the save plus the 120 gold set on the hero.
        Assert.Equal(420, menu.Player.Coin);
        menu.Scene.Host.Step(2);
        Assert.Equal("420", Named<Image>("Coin").GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "Amount").Text);
        // Starting the run took 5 of the 20 energy points, and leaving it gives none back.
        Assert.Equal(15, menu.Player.EnergyPoint);
    }

    /// <summary>
    /// Hours are written without a leading zero and left out when there are none. A negative span,
    /// as when the moment has already passed, reads as zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 5, "1:02:05")]
    [InlineData(0, 2, 5, "02:05")]
    [InlineData(0, 0, 0, "00:00")]
    [InlineData(-1, 0, 0, "00:00")]
    public void TheEnergyCountdownShowsItsHoursWhenThereAreAny(int hours, int minutes, int seconds, string shown)
    {
        var buffer = new char[16];
        var text = Ferrowind.Game.Meta.Screens.Energy.EnergyCountdownTimerText.Format(new TimeSpan(hours, minutes, seconds), buffer);
        Assert.Equal(shown, text.ToString());
    }
}
