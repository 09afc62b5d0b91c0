/*
 * Checks what survives a second load of the game scene and what must be replaced. The message
 * centre and the hub belong to the loop and stay, while the container and the objects resolved
 * from it are new each time. Handlers left by the first load would therefore pile up on the
 * surviving centre, so the tests compare handler counts before and after reloading. A further test
 * starts a second loop and expects an empty centre and hub, and the last one follows a write from
 * the play-time tracker into the save data.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game;

/// <summary>The game scene loaded twice in one loop, as leaving and re-entering a run does.</summary>
[Collection(EngineCollection.Name)]
public sealed class GameSceneReloadTests
{
    /// <summary>
    /// The messages whose handler counts the reload and second-loop tests watch.
    /// </summary>
    private static readonly LogicMessageType[] TrackerMessages =
    [
        LogicMessageType.HeroCreate, LogicMessageType.RestartGame, LogicMessageType.PlayGameAnew,
        LogicMessageType.StartEnterLobby, LogicMessageType.TimePauseStart, LogicMessageType.TimePauseEnd,
    ];

    [Fact]
    public void ASecondLoadKeepsTheLoopsMessageCentreAndHubAndOneHandlerPerRegistration()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var first = scene.Container;
        var firstCentre = first.Resolve<MessageCenter>();
        // The play-time tracker's handlers, and the camera manager's, the difficulty controller's and the mini-map's for
        // the hero's creation.
        var counts = TrackerMessages.Select(type => firstCentre.HandlerCount(type)).ToArray();
        // The lower bound matters most: if nothing had registered, the comparison after the reload
        // would match 0 with 0 and prove nothing.
        Assert.All(counts, count => Assert.InRange(count, 1, 4));

        scene.Load();
        scene.Host.Step(2);
        var second = scene.Container;

        // The second load disposes the first container, yet the centre resolved from it must live
        // on, because the new container hands out the same instance.
        Assert.True(first.IsDisposed);
        Assert.Same(firstCentre, second.Resolve<MessageCenter>());
        Assert.Same(MessageCenter.Instance, second.Resolve<MessageCenter>());
        Assert.Same(WorldManager.Instance, second.Resolve<WorldManager>());
        // The centre outlives its first container, so its logger must be switched to the one from
        // the new container. The hub's tracker and the static data manager are checked for the
        // same switch.
        Assert.Same(second.Resolve<ILogger>(), MessageCenter.Instance.Logger);
        Assert.Same(second.Resolve<GameDurationData>(), WorldManager.Instance.GameDurationData);
        Assert.Same(second.Resolve<GameDataManager>(), GameDataManager.Instance);
        Assert.Equal(counts, TrackerMessages.Select(type => MessageCenter.Instance.HandlerCount(type)).ToArray());
    }

    /// <summary>
    /// The menus' road, then a run with its in-run interface and offers, then the menus again; loaded a second time,
    /// the same road leaves exactly the handlers the first left, for every message: nothing of the first load's
    /// menus, popups, heads-up display or run still listens, and nothing registers twice.
    /// </summary>
    [Fact]
    public void ASecondLoadAfterTheMenusAndARunLeavesOneHandlerPerRegistrationForEveryMessage()
    {
        using var menu = new Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene(Ferrowind.Tests.Game.Meta.RunControlTests.Completed);
        // Walks the whole route and returns one handler count per message, in the order of
        // Enum.GetValues, so two results can be compared by index. It must start at the main menu
        // and end with no popup open, otherwise the two counts would be taken in different states.
        int[] Road()
        {
            menu.Scene.Host.Step(3);
            Assert.Equal(Ferrowind.Game.Meta.Screens.RunScreens.MainMenu, menu.Graph.Current);
            // A popup of the menus opened and closed, a run started with its interface, paused and left.
            Ferrowind.Engine.Objects.GameObject.Find("Screens")!.GetComponentsInChildren<Ferrowind.Engine.Interface.Button>(true)
                .First(b => b.GameObject.Name == "主界面/宠物").OnClick.Invoke();
            menu.Scene.Host.Step(5);
            Ferrowind.Engine.Popups.PopupManager.Current.Top?.Hide();
            menu.Scene.Host.Step(30);
            // Sets the same energy before each run, so the second trip does not start with what
            // the first one left.
            menu.Player.EnergyPoint = 20;
            menu.Click("Survive");
            // The run has to have its main hero before it is paused and left, or the handlers tied
            // to a running game might not be covered.
            menu.Scene.WaitForMainHero();
            menu.Scene.Host.Step(30);
            menu.Click("Pause");
            menu.Click("Leave");
            menu.Scene.Host.Step(10);
            Assert.Null(Ferrowind.Engine.Popups.PopupManager.Current.Top);
            return Enum.GetValues<LogicMessageType>().Select(type => MessageCenter.Instance.HandlerCount(type)).ToArray();
        }

        var first = Road();
        menu.Scene.Load();
        var second = Road();

        var types = Enum.GetValues<LogicMessageType>();
        // Picks up any difference, fewer handlers as well as more, and names the message with both
        // counts so that a failure points to the registration at fault.
        var grown = Enumerable.Range(0, types.Length).Where(i => first[i] != second[i]).Select(i => $"{types[i]}: {first[i]} -> {second[i]}").ToList();
        Assert.True(grown.Count == 0, "handlers after the second load differ: " + string.Join(", ", grown));
        Assert.NotNull(Ferrowind.Engine.Popups.NavigationGraphs.Current.Find(Ferrowind.Game.Meta.Screens.RunScreens.GraphName));
        Ferrowind.Tests.Game.Run.RunAssertions.NoErrors(menu.Scene);
    }

    [Fact]
    public void ASecondLoopStartsWithItsOwnMessageCentreAndHub()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        // Both are kept in locals because the static Instance properties lead to the new loop's
        // objects once the next host exists.
        var centre = MessageCenter.Instance;
        var hub = WorldManager.Instance;

        // The first host is disposed before the next is created, so the two loops do not overlap.
        scene.Host.Dispose();
        using var next = new HeadlessHost();

        Assert.NotSame(centre, MessageCenter.Instance);
        Assert.NotSame(hub, WorldManager.Instance);
        Assert.All(TrackerMessages, type => Assert.Equal(0, MessageCenter.Instance.HandlerCount(type)));
        Assert.Null(WorldManager.Instance.GameDurationData);
    }

    [Fact]
    public void TheReloadedTrackerReadsTheSaveFileThroughTheManagerItWasHanded()
    {
        using var scene = new GameSceneFixture();
        // The fixture has already loaded the scene once, so this is the reload, and the tracker
        // and manager below come from the second container.
        scene.Load();
        var tracker = scene.Resolve<GameDurationData>();
        var saves = scene.Resolve<GameDataManager>();
        // Writes five minutes, 3,000,000,000 ticks, straight into the save data, bypassing the
        // tracker.
        saves.Data<VornSerializableGameData>()!.HeroPlayDurationData[HeroCategory.Hero_B] = TimeSpan.FromMinutes(5).Ticks;

        tracker.GetDurationTime(HeroCategory.Hero_B);
        tracker.ResetTimer(HeroCategory.Hero_B);

        // The value read through the manager is 0 only if the tracker reset the same data, so a
        // tracker still bound to the first load's manager would leave the five minutes in place.
        Assert.Equal(0, saves.Data<VornSerializableGameData>()!.HeroPlayDurationData[HeroCategory.Hero_B]);
    }
}
