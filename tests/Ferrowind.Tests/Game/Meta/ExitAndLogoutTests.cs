/*
 * Tests how the back key and the logout button behave in the headless game. Menu starts a scene
 * with a virtual keyboard, on the main menu if a saved player is given and in the tutorial if not;
 * PressEscape then sends key presses and reports the highest number of exit popups seen at once.
 * Quitting is read as a request on the scene's device. The logout tests need no keyboard: they log
 * in through the login service, click the button, and check that it hides and the user becomes
 * invalid.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.App;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Platform;
using Ferrowind.Tests.Game.App;
using R3;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The back key and the logout button in the headless game, driven by a virtual keyboard.</summary>
[Collection(EngineCollection.Name)]
public sealed class ExitAndLogoutTests
{
    private const string Completed = "{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"EnergyPoint\":20}";

    /// <summary>
    /// A null player leaves the save unwritten, which sends the game to the tutorial. The caller
    /// owns the returned scene and must dispose it.
    /// </summary>
    private static (GameSceneFixture Scene, VirtualInputDevice Keys) Menu(string? player)
    {
        var input = new VirtualInputBackend();
        var scene = new GameSceneFixture(prefs =>
        {
            if (player is not null) prefs.SetString("player", player);
        }, launch: new GameLaunch(Seed: 5, Road: RunRoad.Menu), backend: input);
        scene.Host.Step(3);
        return (scene, input.Device);
    }

    /// <summary>Presses and releases Escape, stepping the frames between; returns the most exit popups up at once.</summary>
    private static int PressEscape(GameSceneFixture scene, VirtualInputDevice keys, int times = 1)
    {
        int most = 0;
        for (int i = 0; i < times; i++)
        {
            // A frame is stepped between press and release, so the game sees the key held down
            // before it comes up.
            keys.Press(KeyCode.Escape);
            scene.Host.Step();
            most = Math.Max(most, ExitPopups());
            keys.Release(KeyCode.Escape);
            scene.Host.Step(2);
            // Counted after the release as well as after the press, so a popup that shows only
            // briefly is not missed.
            most = Math.Max(most, ExitPopups());
        }
        // Lets an opening or closing popup settle before the caller looks at it or presses again.
        scene.Host.Step(20);
        return most;
    }

    /// <summary>
    /// A popup still in the open list but no longer showing is not counted.
    /// </summary>
    private static int ExitPopups() => PopupManager.Current.Open.OfType<ExitPopup>().Count(p => p.IsShowing);

    [Fact]
    public void EscapeOnTheMainMenuOpensOneExitPopupWhoseExitQuitsAndWhoseStayKeepsTheGame()
    {
        var (scene, keys) = Menu(Completed);
        using var _ = scene;
        Assert.Equal(RunScreens.MainMenu, NavigationGraphs.Current.Find(RunScreens.GraphName)!.Current);

        // However often it is pressed, one popup at most: the key opens it, then closes it.
        Assert.Equal(1, PressEscape(scene, keys, times: 5));
        // Five presses open, close, open, close and open, so one popup is left; the sixth, below,
        // closes it.
        Assert.Equal(1, ExitPopups());
        PressEscape(scene, keys);
        Assert.Equal(0, ExitPopups());

        // Escape that closes another popup opens none.
        scene.Resolve<Payment.Factory>().Create().PopupPay(0, 1, null);
        scene.Host.Step(20);
        Assert.Equal(0, PressEscape(scene, keys));
        // The press went to the payment popup and closed it, so nothing is open now.
        Assert.Empty(PopupManager.Current.Open);

        PressEscape(scene, keys);
        var handler = scene.Resolve<ExitHandler>();
        // The handler holds the popup it has opened, which gives the test its buttons.
        handler.OpenPopup!._buttonStay!.OnClick.Invoke();
        scene.Host.Step(20);
        Assert.Equal((0, false), (ExitPopups(), scene.Device.Quit.IsQuitRequested));

        PressEscape(scene, keys);
        handler.OpenPopup!._buttonExit!.OnClick.Invoke();
        Assert.True(scene.Device.Quit.IsQuitRequested);
    }

    [Fact]
    public void EscapeDuringARunOpensNoExitPopupAndTheChannelsExitConfirmationQuits()
    {
        var (scene, keys) = Menu(null);
        using var _ = scene;
        Assert.Equal(RunScreens.Tutorial, NavigationGraphs.Current.Find(RunScreens.GraphName)!.Current);
        Assert.Equal(0, PressEscape(scene, keys, times: 2));
        Assert.False(scene.Device.Quit.IsQuitRequested);

        // The channel's own exit asks for the quit directly, with no popup in between.
        QuickSDK.getInstance.exit();
        Assert.True(scene.Device.Quit.IsQuitRequested);
    }

    [Fact]
    public void EscapeInTheDevelopmentLaunchsRunOpensNoExitPopup()
    {
        var input = new VirtualInputBackend();
        // No launch is passed, so the fixture's default is used, and SettleRun brings its run to a
        // steady state before the key is pressed.
        using var scene = new GameSceneFixture(backend: input);
        scene.SettleRun();
        Assert.Equal(0, PressEscape(scene, input.Device, times: 2));
    }

    [Fact]
    public void TheLogoutButtonKeepsItsStateUntilALoginShowsItAndItsClickLogsOutAndHidesIt()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var canvas = InterfaceFactory.CreateScreenCanvas("Settings", new System.Numerics.Vector2(1280f, 720f));
        var button = InterfaceFactory.CreateButton(canvas.Transform, "Logout", "Log out");
        button.GameObject.AddComponent<LogoutButton>();
        // Switched off before the injection, so the next check shows that injection alone does not
        // turn the button on.
        button.GameObject.SetActive(false);
        scene.Container.InjectGameObject(button.GameObject);
        Assert.False(button.GameObject.ActiveSelf);

        var login = scene.Resolve<IUserLoginService>();
        login.Login().Subscribe();
        // Checked without stepping a frame: the login takes effect on subscribing, and the button
        // follows at once.
        Assert.True(button.GameObject.ActiveSelf);

        button.OnClick.Invoke();
        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(UserInfoData.Invalid, login.User.CurrentValue);
        Assert.Contains("logout", scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Info));
    }

    [Fact]
    public void TheSettingsPageCarriesTheLogoutButtonWhichLogsThePlayerOut()
    {
        using var menu = new RunControlTests.MenuScene(RunControlTests.Completed);
        var page = GameObject.Find("Screens")!.GetComponent<RunScreens>()!.Menu!.Pages[Ferrowind.Game.Meta.Screens.Menu.MainMenuBuilder.SettingsPage]!;
        // The page may not be the visible one, so inactive children are searched as well.
        var button = page.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "Logout");
        var login = menu.Scene.Resolve<IUserLoginService>();
        login.Login().Subscribe();
        // ActiveSelf reads the button's own flag, so this holds even while the page around it is
        // hidden.
        Assert.True(button.GameObject.ActiveSelf);
        button.OnClick.Invoke();
        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(UserInfoData.Invalid, login.User.CurrentValue);
    }
}
