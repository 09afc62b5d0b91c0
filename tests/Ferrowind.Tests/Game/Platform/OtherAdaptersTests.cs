/*
 * Checks two adapters outside the scene's own bindings, plus the default platform's answers. The
 * ads adapter talks to a fake service that records calls and holds listeners; a test subscribes
 * through Watch, plays the service's reports to those listeners, then compares the stream's
 * outcome, the log lines and the listeners left over. The host activity's purchase is different:
 * Buy opens the card immediately, and the stream only delivers the answer, even to someone who
 * subscribes after it was given.
 */
using Ferrowind.Game.Platform;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Framework.Logging;
using R3;

namespace Ferrowind.Tests.Game.Platform;

/// <summary>The adapters no installer binds: the engine maker's ads over a local fake, and the host activity's purchase.</summary>
[Collection(EngineCollection.Name)]
public sealed class OtherAdaptersTests
{
    /// <summary>An ads service on this machine: what is ready and showing is set by the test, which also plays its answers.</summary>
    private sealed class FakeAdsService : IEngineAdsService
    {
        public readonly List<IEngineAdsListener> Listeners = [];
        public readonly HashSet<string> Ready = [];
        /// <summary>
        /// Keeps the calls in order as plain text, so a test can compare the exact sequence or
        /// clear it and prove that nothing more was asked.
        /// </summary>
        public readonly List<string> Calls = [];

        public bool IsShowing { get; set; }

        public void Initialize(string gameId, bool testMode) => Calls.Add($"init {gameId} {testMode}");

        public bool IsReady(string placementId) => Ready.Contains(placementId);

        public void Load(string placementId) => Calls.Add("load " + placementId);

        public void Show(string placementId) => Calls.Add("show " + placementId);

        public void AddListener(IEngineAdsListener listener) => Listeners.Add(listener);

        public void RemoveListener(IEngineAdsListener listener) => Listeners.Remove(listener);

        /// <summary>
        /// Walks a copy of the list, because a listener may remove itself while it handles a
        /// report, and changing the list during its own enumeration would throw.
        /// </summary>
        public void Each(Action<IEngineAdsListener> report)
        {
            foreach (var listener in Listeners.ToArray()) report(listener);
        }
    }

    /// <summary>What the adapter logged, one line each, the level's first letter first (X for an exception).</summary>
    private static List<string> Lines(RecordingLogger logger) =>
        [.. logger.Lines.Select(l => l.Level.ToString()[0] + " " + l.Text), .. logger.Exceptions.Select(e => "X " + e.Message)];

    /// <summary>
    /// Subscribes first, then runs the action, and reads the counters only afterwards, so the
    /// result covers synchronous answers and those the action provokes. The subscription ends on
    /// return, so anything later goes unseen. Error is null both on success and when the stream is
    /// still open; Completed tells the two apart.
    /// </summary>
    private static (int Values, bool Completed, string? Error) Watch(Observable<Unit> stream, Action act)
    {
        int values = 0;
        bool completed = false;
        string? error = null;
        using var _ = stream.Subscribe(_ => values++, r =>
        {
            completed = true;
            error = r.Exception?.Message;
        });
        act();
        return (values, completed, error);
    }

    [Fact]
    public void EngineAdsLoadsThroughItsOwnPlacementOnlyAndAnswersAtOnceWhenItIsReady()
    {
        var service = new FakeAdsService();
        var logger = new RecordingLogger();
        var ads = new EngineAds(service, logger);
        // The constructor alone initialises the service, before any load or show is asked for.
        Assert.Equal(["init 5102764 True"], service.Calls);

        // Another placement's ready report is not ours; our own gives one value and lets the listener go.
        var loaded = Watch(ads.Load(), () =>
        {
            service.Each(l => l.OnAdsReady("interstitial"));
            // The listener must still be attached after the foreign report, or the adapter would
            // miss its own placement's answer.
            Assert.Single(service.Listeners);
            service.Each(l => l.OnAdsReady("rewardedVideo"));
        });
        Assert.Equal((1, true, (string?)null), loaded);
        Assert.Empty(service.Listeners);
        Assert.Equal(["I [Engine-Ads] load: rewardedVideo", "I [Engine-Ads] load finished: rewardedVideo"], Lines(logger));

        // An error report names no placement, so the adapter takes it as the answer to the load it
        // is waiting for.
        var failed = Watch(ads.Load(), () => service.Each(l => l.OnAdsError("no fill")));
        Assert.Equal((0, true, "no fill"), failed);
        Assert.Contains("E [Engine-Ads] load error: rewardedVideo, no fill", Lines(logger));

        // With the placement already ready, Load must answer without calling the service. Clearing
        // the calls first makes the empty list below prove it.
        service.Ready.Add("rewardedVideo");
        service.Calls.Clear();
        Assert.Equal((1, true, (string?)null), Watch(ads.Load(), () => { }));
        Assert.Empty(service.Calls);
    }

    [Theory]
    [InlineData(false, false, AdsShowResult.Finished, 0, "Not ready", "E [Engine-Ads] show error: rewardedVideo, not ready")]
    [InlineData(true, true, AdsShowResult.Finished, 0, "Already showing", "E [Engine-Ads] show error: rewardedVideo, showing")]
    [InlineData(true, false, AdsShowResult.Finished, 1, null, "I [Engine-Ads] show finished: rewardedVideo")]
    [InlineData(true, false, AdsShowResult.Skipped, 0, "skipped", "X skipped")]
    [InlineData(true, false, AdsShowResult.Failed, 0, "failed", "X failed")]
    public void EngineAdsShowsOnlyAReadyPlacementAndRewardsOnlyAFinishedOne(bool ready, bool showing, AdsShowResult result, int values, string? error, string line)
    {
        var service = new FakeAdsService { IsShowing = showing };
        if (ready) service.Ready.Add("rewardedVideo");
        var logger = new RecordingLogger();
        var ads = new EngineAds(service, logger);

        var shown = Watch(ads.Show(), () =>
        {
            // A finish for another placement comes first. Were it accepted, the skipped and failed
            // rows would wrongly give a value.
            service.Each(l => l.OnAdsFinish("interstitial", AdsShowResult.Finished));
            service.Each(l => l.OnAdsStart("rewardedVideo"));
            // The reports are played in the refused rows too, where the result is Finished; the
            // expected count of 0 shows that a refusal cannot turn into a reward later.
            service.Each(l => l.OnAdsFinish("rewardedVideo", result));
        });

        Assert.Equal((values, true, error), shown);
        Assert.Equal("I [Engine-Ads] show: rewardedVideo", Lines(logger)[0]);
        // Lines puts exceptions after ordinary lines, so a skipped or failed show ends with its X
        // entry whatever else was logged.
        Assert.Equal(line, Lines(logger)[^1]);
        // The service is asked to show only in the rows that are ready and not already showing;
        // the two refusals stop before that call.
        Assert.Equal(ready && !showing, service.Calls.Contains("show rewardedVideo"));
        Assert.Empty(service.Listeners);
    }

    [Theory]
    [InlineData(true, 1, null)]
    [InlineData(false, 0, "pay canceled")]
    public void TheHostsPurchaseAsksAtOnceAndAnswersOnTheConfirmationCard(bool confirm, int values, string? error)
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var store = scene.Resolve<StoreProductSetting>();
        var payment = new AndroidNativePayment(store);

        // The host is asked even before anyone subscribes; an answer that came first still reaches a late subscriber.
        var purchase = payment.Buy(PaySource.WeChat, 1, 3);
        var card = Assert.Single(GameActivity.instance.OpenPurchases);
        // The amount passes through single precision on its way to the order, so the expected
        // price takes the same casts. A price of 0.1 would arrive as about 0.1000000015, and
        // comparing it with the plain double would fail.
        Assert.Equal((store.Products![1].Name, (double)(float)store.Products[1].Price), (card.Order.goodsName, card.Order.amount));
        Assert.True(Guid.TryParse(card.Order.cpOrderID, out _));
        scene.Host.Step(2);
        if (confirm) card.ConfirmButton.OnClick.Invoke();
        else card.CancelButton.OnClick.Invoke();
        // This is the first subscription, made after the card was answered, so the purchase must
        // have kept its result. A cancel arrives as an error with no value.
        Assert.Equal((values, true, error), Watch(purchase, () => { }));
        Assert.Empty(GameActivity.instance.OpenPurchases);

        // Length is the first index past the end. The exception comes from Buy itself, not through
        // the stream, so a caller must guard the call as well as the subscription.
        Assert.Throws<InvalidProductIdException>(() => payment.Buy(PaySource.AliPay, store.Products.Length, 1));
        Assert.Equal(PlatformType.Unknown, new DefaultPlatform().Platform);
        Assert.Equal(Environment.UserName, new DefaultPlatform().UserName);
    }
}
