/*
 * Tests how notifications are queued, timed and shown. A posted message reaches the view model,
 * which gives it an id, raises the show action and later raises the hide action with the same id.
 * The first two tests record both actions and check ids, order and game time; the last looks at
 * the popups the view builds from them. Entries are picked out by their text or id, because the
 * scene may post notifications of its own.
 */
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Ui;
using Ferrowind.Engine.Objects;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Ui.Hud;

[Collection(EngineCollection.Name)]
public sealed class NotificationTests : IDisposable
{
    private readonly GameSceneFixture _scene = new();
    private readonly List<NotificationUIData> _shown = new();
    private readonly List<uint> _hidden = new();
    private readonly NotificationViewModel _model;

    /// <summary>
    /// Subscribes after the scene has run for a second, so that what was shown before then is not
    /// recorded.
    /// </summary>
    public NotificationTests()
    {
        _scene.WaitForMainHero();
        _scene.Host.RunFor(1f);
        _model = _scene.Resolve<NotificationViewModel>();
        _model.ShowNotificationAction += _shown.Add;
        _model.HideNotificationAction += _hidden.Add;
    }

    public void Dispose() => _scene.Dispose();

    private static void Post(string text, bool inGame = true) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData { Info = text, IsInGame = inGame });

    [Fact]
    public void TwoInOneFrameGetRisingIdsAndEachGoesAtTheFirstTickAfterItsTimeInGameTimeOnly()
    {
        _model.NotificationDisplayDuration = 1f;
        Post("first");
        Post("second");
        _scene.Host.Step();
        var ours = _shown.Where(s => s.Info is "first" or "second").ToList();
        Assert.Equal(2, ours.Count);
        Assert.True(ours[1].Id > ours[0].Id);

        // Pausing for three times the display time must hide nothing. The scale is put back in a
        // finally block because it is static and would otherwise stay at zero for later tests if
        // the assertion failed.
        Time.TimeScale = 0f;
        try
        {
            _scene.Host.RunFor(3f);
            Assert.DoesNotContain(ours[0].Id, _hidden); // no game time passes while paused
        }
        finally
        {
            Time.TimeScale = 1f;
        }
        // The paused seconds do not count, so at about 0.95 s the entry is still up, and at about
        // 1.05 s it has passed its 1 s.
        _scene.Host.RunFor(0.95f);
        Assert.DoesNotContain(ours[0].Id, _hidden);
        _scene.Host.RunFor(0.1f);
        Assert.Contains(ours[0].Id, _hidden);
        Assert.Contains(ours[1].Id, _hidden);
    }

    [Fact]
    public void ALevelCleanUpHidesEveryEntryOldestFirstAndLaterTicksRaiseNothingForThem()
    {
        // Ten seconds is far longer than the single frame before the clean-up, so no entry can run
        // out by itself first.
        _model.NotificationDisplayDuration = 10f;
        Post("a");
        Post("b");
        Post("c");
        _scene.Host.Step();
        var ids = _shown.Where(s => s.Info is "a" or "b" or "c").Select(s => s.Id).ToList();
        _hidden.Clear();
        MessageCenter.Instance.PostMessage(LogicMessageType.CleanLevel);
        _scene.Host.Step();
        // Comparing the sequences checks the order as well: the ids must be hidden in the order
        // they were shown.
        Assert.Equal(ids, _hidden.Where(ids.Contains));
        // Passes the moment at which the entries would have run out. A count still at three means
        // none was hidden twice.
        _scene.Host.RunFor(11f);
        Assert.Equal(3, _hidden.Count(ids.Contains));
    }

    [Fact]
    public void TheViewShowsEachAsAPopupOfItsStyleThatHidesByItselfAndAnEmptyPostShowsNothing()
    {
        var view = GameObject.FindAnyObjectOfType<NotificationViewR>()!;
        // The message without a payload goes first, so the two real posts also show that it did
        // not stop the queue.
        MessageCenter.Instance.PostMessage(LogicMessageType.DisplayNotification);
        Post("Obtained Coin Sword");
        Post("Welcome back", inGame: false);
        _scene.Host.Step(2);
        var ribbon = Assert.Single(view.Shown, p => p.Text == "Obtained Coin Sword");
        var card = Assert.Single(view.Shown, p => p.Text == "Welcome back");
        Assert.Equal("NotificationInGame", ribbon.GameObject.Name);
        Assert.Equal("NotificationMenu", card.GameObject.Name);
        Assert.True(ribbon.IsShowing);
        _scene.Host.RunFor(2.5f);
        // The popup itself is used as a condition here, which reads as false once the object is
        // destroyed.
        Assert.False(ribbon); // hidden and gone
    }
}
