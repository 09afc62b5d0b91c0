/*
 * Exercises the popup queue and stack, the navigation graph, the popup name database and the video
 * player on a headless engine. A test creates its HeadlessHost before it builds objects or reads a
 * manager through Current, then moves time on with host.Step, at 60 frames to the second by
 * default. Animations and playback therefore progress only between asserts, while answers, graph
 * events and skips are seen at once. Subscribers append to lists, and the asserts compare those
 * lists to pin both content and order.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Timing;
using Ferrowind.Engine.Video;
using R3;

namespace Ferrowind.Tests.Engine.Popups;

[Collection(EngineCollection.Name)]
public sealed class PopupTests
{
    /// <summary>
    /// Adds nothing to the base class, so the state, queue and answer behaviour seen here is that
    /// of Popup with an int answer.
    /// </summary>
    private sealed class Choice : Popup<int>
    {
    }

    private static Choice Make(string name) => new GameObject(name).AddComponent<Choice>();

    [Fact]
    public void QueuedPopupsShowOneAfterAnotherAndEachAnswersOnce()
    {
        using var host = new HeadlessHost();
        var manager = PopupManager.Current;
        var first = Make("first");
        var second = Make("second");
        var answers = new List<string>();
        // The second callback runs on completion, so the list shows the answer and the end of the
        // stream as separate entries.
        first.Result.Subscribe(v => answers.Add($"first {v}"), _ => answers.Add("first done"));
        second.Result.Subscribe(v => answers.Add($"second {v}"), _ => answers.Add("second done"));

        first.ShowQueued();
        second.ShowQueued();
        // Twenty frames are a third of a second, enough for the show animation to end.
        host.Step(20);
        Assert.Equal(PopupState.Shown, first.State);
        Assert.Equal(PopupState.Queued, second.State);
        Assert.False(second.GameObject.ActiveSelf);
        // The count covers waiting popups only: two were queued, one is on show, one is left.
        Assert.Equal(1, manager.QueuedCount);

        first.Answer(3);
        first.Answer(4); // the first answer counts
        Assert.Equal(["first 3", "first done"], answers);
        Assert.Equal(PopupState.Queued, second.State); // waits for the hide animation
        host.Step(30); // the first hides, then the second shows
        // Compared with == because a destroyed object reads as null through its operator although
        // the reference itself is still set; Assert.Null would not see that.
        Assert.True(first == null);
        Assert.Equal(PopupState.Shown, second.State);

        second.Hide(); // hidden without an answer: the stream ends empty
        host.Step(20);
        Assert.Equal(["first 3", "first done", "second done"], answers);
        Assert.Empty(manager.Open);
        Assert.Null(manager.CurrentQueued);
    }

    [Fact]
    public void PopupsShownAtOnceStackAndTheBackKeyHidesTheTopmost()
    {
        var backend = new VirtualInputBackend();
        using var host = new HeadlessHost(backend: backend);
        var input = backend.Device;
        var under = Make("under");
        var over = Make("over");
        var hides = new List<string>();
        PopupManager.Current.OnPopupHidden.Subscribe(p => hides.Add(p.GameObject.Name));
        var finished = 0;
        over.HideFinished += _ => finished++;
        under.Show();
        over.Show();
        host.Step(20);
        Assert.Same(over, PopupManager.Current.Top);

        // The key is down for one stepped frame. That single press may close one popup only, so
        // the one beneath must still be Shown after the hide animation has run.
        input.Press(KeyCode.Escape);
        host.Step();
        input.Release(KeyCode.Escape);
        host.Step(20);
        Assert.Equal(["over"], hides);
        Assert.Equal(1, finished);
        Assert.Equal(PopupState.Shown, under.State);
    }

    [Fact]
    public void PopupAnimationsRunWhileTheGameIsPaused()
    {
        using var host = new HeadlessHost();
        Time.TimeScale = 0f;
        try
        {
            var popup = Make("paused");
            popup.Show();
            // At scale 0 no game time passes, so Shown can be reached only if the animation runs
            // on unscaled time.
            host.Step(20);
            Assert.Equal(PopupState.Shown, popup.State);
        }
        finally
        {
            // Time is static, so the scale is put back even when the assert fails; otherwise it
            // could outlast this test.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void TheNavigationGraphMovesOnNamedEventsAndBroadcastsThemAll()
    {
        using var host = new HeadlessHost();
        var graphs = NavigationGraphs.Current;
        var ready = new List<string>();
        // Subscribed before the graph exists: adding the graph emits nothing, and only Start makes
        // it answer, when Current is already set.
        graphs.WhenInitialized("R").Subscribe(g => ready.Add(g.Current!));

        var entered = new List<string>();
        // A screen takes an optional enter action and then an optional leave action; a transition
        // reads from, event, to. AnyScreen lets GameFailed lead to MainMenu without a transition
        // from Game itself.
        var graph = new NavigationGraph("R")
            .AddScreen("Start")
            .AddScreen("MainMenu", () => entered.Add("menu"))
            .AddScreen("Game", () => entered.Add("game"), () => entered.Add("left game"))
            .AddTransition("Start", "MainMenu", "MainMenu")
            .AddTransition("MainMenu", "TryPlaySurvive", "Game")
            .AddTransition(NavigationGraph.AnyScreen, "GameFailed", "MainMenu");
        graphs.Add(graph);
        var heard = new List<string>();
        graph.Events.Subscribe(heard.Add);
        var moves = new List<NavigationTransition>();
        graph.Transitions.Subscribe(moves.Add);
        Assert.Empty(ready);

        graph.Start("Start");
        Assert.Equal(["Start"], ready);
        Assert.False(graph.SendEvent("TryPlaySurvive")); // no such move from Start: heard, not taken
        Assert.True(graph.SendEvent("MainMenu"));
        // A broadcast reaches the graph by way of the manager. The first moves MainMenu to Game,
        // the second takes the AnyScreen transition back.
        graphs.Broadcast("TryPlaySurvive");
        graphs.Broadcast("GameFailed");

        Assert.Equal("MainMenu", graph.Current);
        Assert.Equal(["TryPlaySurvive", "MainMenu", "TryPlaySurvive", "GameFailed"], heard);
        // The leave action of Game runs before the enter action of MainMenu, and entering MainMenu
        // a second time runs its action again.
        Assert.Equal(["menu", "game", "left game", "menu"], entered);
        Assert.Equal(new NavigationTransition("Game", "GameFailed", "MainMenu"), moves[^1]);

        var late = 0;
        graphs.WhenInitialized("R").Subscribe(_ => late++);
        Assert.Equal(1, late); // a started graph answers at once
        // Nowhere was not added as a screen, whereas Game was.
        Assert.Throws<InvalidOperationException>(() => graph.AddTransition("Nowhere", "x", "Game"));
    }

    [Fact]
    public void ThePopupDatabaseNamesCopiesByTemplateOrPopupType()
    {
        using var host = new HeadlessHost();
        var database = new PopupDatabase();
        var template = new GameObject("SkillTemplate");
        template.AddComponent<Choice>();
        var other = new GameObject("Other");
        database.Register(typeof(Choice), "ChoicePopup");
        database.Register(other, "OtherPopup");
        // The template's own name, SkillTemplate, gives way to the name registered for the popup
        // type it carries. Other is found by its object, and Plain, registered neither way, keeps
        // its object name.
        Assert.Equal("ChoicePopup", database.NameFor(template));
        Assert.Equal("OtherPopup", database.NameFor(other));
        Assert.Equal("Plain", database.NameFor(new GameObject("Plain")));
    }

    /// <summary>
    /// A one-second clip that stores the times it is asked to present, so the test can read the
    /// last position drawn.
    /// </summary>
    private sealed class Countdown : VideoClip
    {
        public List<float> Frames { get; } = new();
        public override string Name => "countdown";
        public override float Length => 1f;
        public override void Build(RectTransform screen) => InterfaceFactory.CreateLabel(screen.Transform, "n", "3");
        public override void Present(float time) => Frames.Add(time);
    }

    [Fact]
    public void TheVideoPlayerPlaysItsCodeDrawnClipToTheEndOrSkipsIt()
    {
        using var host = new HeadlessHost();
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(800, 600));
        var clip = new Countdown();
        var player = InterfaceFactory.CreateRect(canvas.Transform, "video").GameObject.AddComponent<VideoPlayer>();
        player.Clip = clip;
        var events = new List<string>();
        player.PlayStarted += _ => events.Add("start");
        player.Skipped += _ => events.Add("skip");
        player.LoopPointReached += _ => events.Add("end");
        // Play is not called: the player starts its clip by itself, and 30 frames bring it to 0.5
        // s.
        host.Step(30);
        Assert.Equal(["start"], events);
        Assert.Equal(0.5f, player.Time, 2);
        host.Step(40);
        Assert.Equal(["start", "end"], events);
        Assert.False(player.IsPlaying);
        // Seventy frames run past the 60 the clip needs, yet the last time presented is exactly
        // its length, so the end is clamped and the final picture is shown.
        Assert.Equal(1f, clip.Frames[^1]);

        player.Play();
        host.Step(5);
        player.Skip();
        // Skip raises Skipped and then LoopPointReached before it returns, as no frame is stepped
        // in between; a listener for the end hears skipped clips too.
        Assert.Equal(["start", "end", "start", "skip", "end"], events);
    }
}
