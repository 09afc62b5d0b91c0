/*
 * Plays the title video and the entry menu frame by frame on a headless host, with key presses
 * coming from a virtual device. Title builds the video object with its entry object, and Menu
 * builds the entry menu along with lists that record its progress reports and posted messages.
 * Tests then step the host and check what is shown, what was posted and how often the preferences
 * were written. Scenes the menu should load must be registered under its scene names before the
 * host steps.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Video;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Tests.Game.Ui.FrontEnd;

/// <summary>The title video and the entry menu of the desktop entry, played headless with virtual keys.</summary>
[Collection(EngineCollection.Name)]
public sealed class DesktopEntryTests : IDisposable
{
    private readonly VirtualInputBackend _input = new();
    private readonly HeadlessHost _host;
    private readonly CountingPrefs _prefs = new();

    public DesktopEntryTests() => _host = new HeadlessHost(backend: _input);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes two frames: one sees the key go down, the next sees it released, so a following tap
    /// counts as a fresh press.
    /// </summary>
    private void Tap(KeyCode key)
    {
        _input.Device.Press(key);
        _host.Step();
        _input.Device.Release(key);
        _host.Step();
    }

    private (TitleVideo Title, VideoPlayer Player, GameObject Entry) Title(VideoClip? clip = null)
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new System.Numerics.Vector2(1280, 720));
        var entry = new GameObject("entry");
        var videoObject = new GameObject("video");
        // Stays inactive while it is wired, so that the components come alive only once the clip,
        // entry object and preferences are set.
        videoObject.SetActive(false);
        videoObject.Transform.SetParent(canvas.Transform, false);
        var player = videoObject.AddComponent<VideoPlayer>();
        player.Clip = clip ?? new TitleSequenceClip();
        var title = videoObject.AddComponent<TitleVideo>();
        title.entry = entry;
        title.Prefs = _prefs;
        videoObject.SetActive(true);
        return (title, player, entry);
    }

    [Fact]
    public void OnAFirstLaunchKeysDoNotSkipTheTitleAndItsEndMarksItWatched()
    {
        var (title, player, entry) = Title();
        // No frame has run yet: activating the title is enough to hide the entry object.
        Assert.False(entry.ActiveSelf);
        _host.Step();
        // Five taps are ten frames, and none of them may end the video or write the preference.
        for (var i = 0; i < 5; i++) Tap(KeyCode.Space);
        Assert.True(player.IsPlaying);
        Assert.False(entry.ActiveSelf);
        Assert.Equal(0, _prefs.Writes);

        // RunUntil gives up after 600 frames and returns false, so a title that never ends fails
        // the test rather than hanging it.
        Assert.True(_host.RunUntil(() => entry.ActiveSelf, maxFrames: 600));
        Assert.Equal(1, _prefs.GetInt(TitleVideo.FirstWatchKey));
        Assert.False(title.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnALaterLaunchTheFirstKeySkipsTheTitleWithoutWritingThePreferenceAgain()
    {
        _prefs.SetInt(TitleVideo.FirstWatchKey, 1);
        // Read after the seeding above, which itself counts as a write.
        var writes = _prefs.Writes;
        var (title, player, entry) = Title();
        // Frames without a key show that the watched mark alone does not skip the title.
        _host.Step(3);
        Assert.True(player.IsPlaying);
        Tap(KeyCode.Space);
        Assert.True(entry.ActiveSelf);
        Assert.False(title.GameObject.ActiveSelf);
        Assert.False(player.IsPlaying);
        Assert.Equal(writes, _prefs.Writes);
    }

    private sealed class BrokenClip : VideoClip
    {
        public override string Name => "broken";
        public override float Length => 5f;
        public override void Build(RectTransform screen) { }
        /// <summary>
        /// Fails on drawing, while the length stays at 5 s: two frames cannot reach that end, so
        /// only the error can finish the title.
        /// </summary>
        public override void Present(float time) => throw new InvalidDataException("the clip cannot be drawn");
    }

    [Fact]
    public void AVideoErrorCountsAsItsEnd()
    {
        var (_, _, entry) = Title(new BrokenClip());
        _host.Step(2);
        Assert.True(entry.ActiveSelf);
        Assert.Equal(1, _prefs.GetInt(TitleVideo.FirstWatchKey));
    }

    private (EntryMenuView Menu, List<float> Bar, List<LogicMessageType> Posted) Menu()
    {
        InterfaceFactory.CreateEventSystem();
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new System.Numerics.Vector2(1280, 720));
        var menu = DesktopEntry.BuildEntryMenu(canvas.Transform);
        var bar = new List<float>();
        // Subscribed before any frame runs, so the first report, at 0, is recorded too.
        menu.ProgressReported += bar.Add;
        var posted = new List<LogicMessageType>();
        MessageCenter.Instance.Register(LogicMessageType.EnterLobby, _ => posted.Add(LogicMessageType.EnterLobby));
        MessageCenter.Instance.Register(LogicMessageType.CheckEventItemAchievements, _ => posted.Add(LogicMessageType.CheckEventItemAchievements));
        new GameObject("world").AddComponent<FrontEndWorldStep>();
        return (menu, bar, posted);
    }

    [Fact]
    public void TheBarFollowsTheUiSceneToNineTenthsThenTheLobbyAndOnlyAKeyPressedAfterLoadingEntersTheLobby()
    {
        SceneManager.Register(EntryMenuView.UiSceneName, _ => new GameObject("ui"));
        SceneManager.Register(EntryMenuView.LobbySceneName, _ => new GameObject("lobby"));
        var (menu, bar, posted) = Menu();
        // Held down from before loading finished: never counts.
        _input.Device.Press(KeyCode.A);
        Assert.True(_host.RunUntil(() => menu._isLoad, maxFrames: 30));
        // The "UI" scene at progress 0, 0.5 and done (× 0.9), then the "Lobby" scene at 0, 0.5 and done (0.9 + p × 0.1).
        Assert.Equal([0f, 0.45f, 0.9f, 0.9f, 0.95f, 1f], bar.Select(v => MathF.Round(v, 2)));
        Assert.True(menu._buttonStart!.GameObject.ActiveSelf);
        Assert.False(menu._sliderProgress!.GameObject.ActiveSelf);
        Assert.Same(menu._buttonStart.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        // The key held since before loading stays down for five more frames and must post nothing.
        _host.Step(5);
        Assert.Empty(posted);
        Assert.True(menu != null);

        // The old key is let go and a frame passes, so the Return tap is a new press on its own.
        _input.Device.Release(KeyCode.A);
        _host.Step();
        Tap(KeyCode.Return);
        Assert.Equal([LogicMessageType.EnterLobby, LogicMessageType.CheckEventItemAchievements], posted);
        // The variable still holds the reference; the comparison is true because the engine's
        // equality treats a destroyed object as null. Assert.Null would look at the reference and
        // fail.
        Assert.True(menu == null);
    }

    [Fact]
    public void WithBothScenesLoadedTheBarNeverMovesAndTheStartButtonShowsAfterOneFrame()
    {
        SceneManager.Register(EntryMenuView.UiSceneName, _ => new GameObject("ui"));
        SceneManager.Register(EntryMenuView.LobbySceneName, _ => new GameObject("lobby"));
        // Additive loading keeps the first scene when the second arrives, so both are present
        // before the menu is built.
        SceneManager.LoadScene(EntryMenuView.UiSceneName, LoadSceneMode.Additive);
        SceneManager.LoadScene(EntryMenuView.LobbySceneName, LoadSceneMode.Additive);
        var (menu, bar, _) = Menu();
        // The first frame still counts as loading and the second finishes it, even with nothing
        // left to load.
        _host.Step();
        Assert.False(menu._isLoad);
        _host.Step();
        Assert.True(menu._isLoad);
        Assert.True(menu._buttonStart!.GameObject.ActiveSelf);
        Assert.Empty(bar);
    }

    [Fact]
    public void AFailedSceneLoadLeavesTheMenuLoading()
    {
        // This test registers neither scene name, so the load cannot succeed; the menu must keep
        // its bar and never offer the start button.
        var (menu, _, _) = Menu();
        _host.Step(10);
        Assert.False(menu._isLoad);
        Assert.True(menu._sliderProgress!.GameObject.ActiveSelf);
        Assert.False(menu._buttonStart!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The flag ignores the platform list, not the tip. Without it, the first row matches the
    /// running platform through Editor or Android, and the second, with Steam and IOS, does not.
    /// The third lists only Steam, which does not match either, yet the tip shows.
    /// </summary>
    [Theory]
    [InlineData(false, PlatformFlag.Editor | PlatformFlag.Android | PlatformFlag.IOS, true)]
    [InlineData(false, PlatformFlag.Steam | PlatformFlag.IOS, false)]
    [InlineData(true, PlatformFlag.Steam, true)]
    public void TheHealthTipShowsOnTheListedPlatformsUnlessIgnored(bool ignore, PlatformFlag platforms, bool shown)
    {
        var menu = new GameObject("m").AddComponent<EntryMenuView>();
        menu._healthTip = new GameObject("tip");
        menu._ignorePlatform = ignore;
        menu._displayPlatform = platforms;
        menu.SetHealthTip();
        Assert.Equal(shown, menu._healthTip.ActiveSelf);
    }
}
