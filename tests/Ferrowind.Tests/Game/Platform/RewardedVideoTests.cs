/*
 * Tests rewarded videos at two levels: the host's video card, driven in game time, and the button
 * that loads a video, offers it and reports how it ended. The button turns clickable when a load
 * succeeds, goes dead while a video plays, and raises one of three events when the show ends.
 * Tests with real timing use the scene's ads; the retry test uses scripted ads, whose queues must
 * be filled before the button asks for them.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Platform;
using Ferrowind.Tests.Game.App;
using R3;

namespace Ferrowind.Tests.Game.Platform;

/// <summary>Rewarded videos in the headless game: the host's video card and the button that offers it.</summary>
[Collection(EngineCollection.Name)]
public sealed class RewardedVideoTests
{
    /// <summary>Ads that answer as told: each load and show takes the next scripted outcome.</summary>
    private sealed class ScriptedAds : IRewardedVideoAds
    {
        /// <summary>
        /// An empty queue counts as a failed load, so a test queues an outcome only where it
        /// matters.
        /// </summary>
        public readonly Queue<bool> Loads = new();
        /// <summary>
        /// Must hold an entry before each click that shows a video, since taking from an empty
        /// queue throws.
        /// </summary>
        public readonly Queue<Observable<Unit>> Shows = new();
        public int LoadCalls;

        public Observable<Unit> Load()
        {
            LoadCalls++;
            return Loads.Count > 0 && Loads.Dequeue() ? Observable.Return(Unit.Default) : Observable.Throw<Unit>(new Exception("no fill"));
        }

        public Observable<Unit> Show() => Shows.Dequeue();
    }

    /// <summary>
    /// Builds a clickable button with the video component on the same object and records its events
    /// by name. The seed fixes the component's random delay, so a test can compute the same delay
    /// for itself.
    /// </summary>
    private static (Button Button, RewardedVideoButton Video, List<string> Events) MakeButton(GameSceneFixture scene, IRewardedVideoAds ads, int seed = 7)
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("Offer", new Vector2(1280f, 720f));
        var button = InterfaceFactory.CreateButton(canvas.Transform, "Watch", "Watch");
        var video = button.GameObject.AddComponent<RewardedVideoButton>();
        var events = new List<string>();
        video.OnAdsFinished.AddListener(() => events.Add("finished"));
        video.OnAdsFailed.AddListener(() => events.Add("failed"));
        video.OnAdsSkipped.AddListener(() => events.Add("skipped"));
        // Comes after the listeners are attached, so no event can be missed. The ads and the
        // random source are handed in here, which lets a test choose both.
        scene.Container.Inject(video, ads, new SystemRandom(seed));
        return (button, video, events);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AShownVideoRewardsOnlyWhenWatchedToItsEnd(bool watch, int rewards)
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var ads = scene.Resolve<IRewardedVideoAds>();
        int values = 0;
        bool ended = false;
        // Ended becomes true only on a successful end, so the unwatched row shows that closing
        // early completes without an error and without a value.
        ads.Show().Subscribe(_ => values++, r => ended = r.IsSuccess);
        scene.Host.Step(2);
        var card = GameActivity.instance.OpenCard!;
        Assert.True(card.IsShowing);

        // Runs slightly past the full length, so rounding in the frame steps cannot leave the
        // video just short of its end.
        if (watch) scene.Host.RunFor(GameActivity.instance.VideoLength + 0.2f);
        else
        {
            scene.Host.RunFor(1f);
            card.CloseButton.OnClick.Invoke();
        }
        scene.Host.Step(30);
        Assert.Equal((rewards, true), (values, ended));
        Assert.Null(GameActivity.instance.OpenCard);
    }

    [Fact]
    public void TheButtonIsClickableOnlyOnceALoadSucceedsAndReportsAWatchedVideoOnce()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var (button, video, events) = MakeButton(scene, scene.Resolve<IRewardedVideoAds>());
        Assert.False(button.Interactable);
        // Invoking the event directly bypasses the pointer, so the component itself must ignore a
        // click that comes before any load.
        button.OnClick.Invoke();
        Assert.Null(GameActivity.instance.OpenCard);

        // The first load starts after a random wait of at most a second, which leaves at least 0.6
        // s for the load itself.
        scene.Host.RunFor(1.6f);
        Assert.True(video.IsReady);
        button.OnClick.Invoke();
        Assert.False(button.Interactable);
        scene.Host.RunFor(GameActivity.instance.VideoLength + 0.5f);
        Assert.Equal(["finished"], events);
        Assert.Null(GameActivity.instance.OpenCard);
        // A watched video is spent, so the button needs another load before it can offer the next
        // one.
        scene.Host.RunFor(1f);
        Assert.True(video.IsReady);

        // Closed early: skipped at once, no reward, and the button comes back with the next load.
        button.OnClick.Invoke();
        scene.Host.RunFor(1f);
        GameActivity.instance.OpenCard!.Close();
        // The skip is reported inside Close, with no host step between.
        Assert.Equal(["finished", "skipped"], events);
        Assert.False(button.Interactable);
        scene.Host.RunFor(1f);
        Assert.True(video.IsReady);
    }

    [Fact]
    public void AFailedLoadWaitsForTheNextAttemptAndAFailedShowStillLetsTheButtonPlayAgain()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var ads = new ScriptedAds();
        ads.Loads.Enqueue(false);
        ads.Loads.Enqueue(true);
        var (button, video, events) = MakeButton(scene, ads);

        // The same seed yields the same first number as the component's own source, so this is
        // exactly the delay before its first load.
        float first = new SystemRandom(7).Random(0f, 1f);
        scene.Host.RunFor(first + 0.05f);
        Assert.Equal((1, false), (ads.LoadCalls, button.Interactable));
        Assert.Contains("[Ads] load: no fill", scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Warning));
        // The time since the first attempt is now about 0.05 + 2.85 = 2.9 s, and the next run
        // takes it to 3.1 s. The retry must fall between the two, about three seconds after the
        // failure.
        scene.Host.RunFor(2.85f);
        Assert.False(button.Interactable);
        scene.Host.RunFor(0.2f);
        Assert.Equal((2, true), (ads.LoadCalls, button.Interactable));

        ads.Shows.Enqueue(Observable.Throw<Unit>(new Exception("broken")));
        // Queued before the click because no host step follows it: the button must be ready again
        // by the time Invoke returns.
        ads.Loads.Enqueue(true);
        button.OnClick.Invoke();
        Assert.Equal(["failed"], events);
        Assert.True(video.IsReady);

        ads.Shows.Enqueue(Observable.Return(Unit.Default));
        button.OnClick.Invoke();
        Assert.Equal(["failed", "finished"], events);
    }

    [Fact]
    public void TheStandInsWithoutAdsRefuseAtOnce()
    {
        var ads = new DummyAds();
        var errors = new List<string>();
        ads.Load().Subscribe(_ => { }, r => errors.Add(r.Exception!.Message));
        ads.Show().Subscribe(_ => { }, r => errors.Add(r.Exception!.Message));
        Assert.Equal(["no ads", "no ads"], errors);
    }
}
