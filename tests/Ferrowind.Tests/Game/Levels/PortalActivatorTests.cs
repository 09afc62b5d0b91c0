/*
 * Checks the portal activator's countdown, the portal's own timer and the display that shows them,
 * using colliders and heroes moved about on a headless host. Pads are built asleep, given their
 * fields and then woken; Frames steps the host and pumps the shared message centre. The
 * constructor logs six message types with their frame number, so tests can count messages and
 * measure time in frames. The view model is tested on messages alone, and the last class watches
 * the real view inside the game scene.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Tests.Game.Levels;

[Collection(EngineCollection.Name)]
public sealed class PortalActivatorTests : IDisposable
{
    private const int HeroLayer = LevelHeroes.Layer;
    private readonly HeadlessHost _host = new();
    private readonly HeroDirector _director;
    /// <summary>
    /// Messages in order of delivery, stamped with the frame in which FrameUpdate handed them over.
    /// </summary>
    private readonly List<(int Frame, LogicMessageType Type, object? Data)> _messages = new();
    private int _frame;

    public PortalActivatorTests()
    {
        _director = new GameObject("heroes").AddComponent<HeroDirector>();
        foreach (var type in new[] { LogicMessageType.ShowActivatorProgress, LogicMessageType.HideActivatorProgress, LogicMessageType.ShowPortalActivatorTip,
                     LogicMessageType.HidePortalActivatorTip, LogicMessageType.ShowLevelGatePortal, LogicMessageType.HideLevelGatePortal })
            MessageCenter.Instance.Register(type, m => _messages.Add((_frame, m.Type, m.Data)));
    }

    public void Dispose()
    {
        // The shared contexts are static and outlive a test, so a next-level request left there
        // would be seen by the following one. The check is needed because a test can end without a
        // request.
        if (Contexts.sharedInstance.map.hasNextLevelEvent) Contexts.sharedInstance.map.RemoveNextLevelEvent();
        _host.Dispose();
    }

    private (Hero Hero, Rigidbody Body) NewHero(Vector3 at) => LevelHeroes.Spawn(_director, at);

    private static void Move(Rigidbody body, Vector3 to) => LevelHeroes.Move(body, to);

    /// <summary>
    /// Handed back inactive so that the caller can set the layer mask and trigger before the
    /// component wakes. The box reaches 2 units from its centre along X and Z: a hero at 0.5 is in,
    /// one at 10 is out.
    /// </summary>
    private static T Pad<T>(string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 2, 4);
        box.IsTrigger = true;
        var pad = go.AddComponent<T>();
        return pad;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            // Counted between the step and the pump, so a message delivered now bears the number
            // of the frame just stepped.
            _frame++;
            MessageCenter.Instance.FrameUpdate();
        }
    }

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects messages logged since the last look.
    /// </summary>
    private IEnumerable<(int Frame, LogicMessageType Type, object? Data)> Of(LogicMessageType type) => _messages.Where(m => m.Type == type);

    [Fact]
    public void ALoneHeroOnTheActivatorStartsTheCountdownWithoutATipAndOpensTheGateAfterIt()
    {
        var activator = Pad<PortalActivator>("activator");
        // Set here because the test later reads whether the activator has switched this collider
        // off.
        activator._activatorTrigger = activator.GetComponent<BoxCollider>();
        activator._targetLayerMask = new LayerMask(1 << HeroLayer);
        activator.GameObject.SetActive(true);
        NewHero(Vector3.Zero);

        Frames(3);
        Assert.True(activator.IsCountingDown);
        Assert.Empty(Of(LogicMessageType.ShowPortalActivatorTip));
        var progress = Assert.IsType<ProgressData>(Assert.Single(Of(LogicMessageType.ShowActivatorProgress)).Data);
        Assert.Equal(5f, progress.Time);

        Frames(300);
        var opened = Assert.Single(Of(LogicMessageType.ShowLevelGatePortal));
        // Five seconds at sixty frames a second are 300 frames; 299 to 302 leaves room for
        // rounding and for the frame in which a message goes out.
        Assert.InRange(opened.Frame - Of(LogicMessageType.ShowActivatorProgress).Single().Frame, 299, 302);
        // With its collider off, the activator can't be set going again by the hero still standing
        // there.
        Assert.False(activator._activatorTrigger!.Enabled);
        Assert.False(activator.IsCountingDown);
    }

    [Fact]
    public void TheMainHeroHurtCancelsTheCountdownAndHealingDoesNot()
    {
        var activator = Pad<PortalActivator>("activator");
        activator._targetLayerMask = new LayerMask(1 << HeroLayer);
        activator.GameObject.SetActive(true);
        var (hero, _) = NewHero(Vector3.Zero);
        Frames(3);

        // Healing goes first, with the same hero and the same size of change, so that the sign
        // alone explains why the second message cancels.
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroChangeHp, new HpChangeData { ChangeValue = 3, OwnerEntity = hero.Entity });
        Frames(2);
        Assert.True(activator.IsCountingDown);
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroChangeHp, new HpChangeData { ChangeValue = -3, OwnerEntity = hero.Entity });
        Frames(2);

        Assert.False(activator.IsCountingDown);
        Assert.Single(Of(LogicMessageType.HideActivatorProgress));
    }

    [Fact]
    public void WithTwoHeroesTheCountdownWaitsForBothAndTipsSayWhoIsWaitedFor()
    {
        var activator = Pad<PortalActivator>("activator");
        activator._targetLayerMask = new LayerMask(1 << HeroLayer);
        activator.GameObject.SetActive(true);
        NewHero(Vector3.Zero);
        // The first hero spawned acts as the main one. This one starts at X 10, outside the box,
        // so the main hero has to wait.
        var (_, second) = NewHero(new Vector3(10, 0, 0));
        Frames(5);

        Assert.False(activator.IsCountingDown);
        Assert.Equal(PortalActivatorTextType.NeedOtherPlayer, Of(LogicMessageType.ShowPortalActivatorTip).Single().Data);

        // Brings the second hero inside, which both takes the tip down and starts the countdown.
        Move(second, new Vector3(0.5f, 0, 0));
        Frames(3);
        Assert.True(activator.IsCountingDown);
        Assert.Single(Of(LogicMessageType.HidePortalActivatorTip));

        Move(second, new Vector3(10, 0, 0));
        Frames(3);
        Assert.False(activator.IsCountingDown);
        // Another hero outside while the main hero waits in: the tip asks for the other player again.
        Assert.Equal(2, Of(LogicMessageType.ShowPortalActivatorTip).Count());
        Assert.Equal(PortalActivatorTextType.NeedOtherPlayer, Of(LogicMessageType.ShowPortalActivatorTip).Last().Data);
    }

    [Fact]
    public void ThePortalTimerRestartsOnEachArrivalRunsWhileAnyoneIsInAndThenRequestsTheNextLevel()
    {
        var portal = Pad<PortalTrigger>("portal");
        portal._targetLayerMask = new LayerMask(1 << HeroLayer);
        portal.GameObject.SetActive(true);
        var (_, first) = NewHero(new Vector3(10, 0, 0));
        var (_, second) = NewHero(new Vector3(-10, 0, 0));
        Frames(1);

        // A stay of 180 frames that is cut short. If its time were kept, the 240 frames of the
        // next stay would bring the total to 420 and the portal would have fired before the check
        // below.
        Move(first, Vector3.Zero);
        Frames(180);
        Move(first, new Vector3(10, 0, 0));
        Frames(2);
        Assert.False(portal.IsTiming);
        Move(first, Vector3.Zero);
        Frames(240);
        Assert.Empty(Of(LogicMessageType.HideLevelGatePortal));
        // The second arrival starts the timer over. Without that, the first hero's 240 + 60 + 200
        // = 500 frames would have set the portal off before the checks further down.
        Move(second, new Vector3(0.5f, 0, 0));
        Frames(60);
        // Someone is still inside, so this departure neither stops nor restarts the timer: 60 +
        // 200 = 260 frames after the second arrival it is still running, and at 320 it is done.
        Move(second, new Vector3(-10, 0, 0));
        Frames(200);
        Assert.True(portal.IsTiming);
        Assert.False(Contexts.sharedInstance.map.hasNextLevelEvent);
        Frames(60);

        Assert.Single(Of(LogicMessageType.HideLevelGatePortal));
        Assert.True(Contexts.sharedInstance.map.hasNextLevelEvent);
    }

    /// <summary>
    /// Echoes the id it is asked for, so the expected strings show which text the view model picked
    /// for a tip.
    /// </summary>
    private sealed class Texts : ILocalizationManager
    {
        public string GetLocalizeText(int id) => $"text {id}";
    }

    [Fact]
    public void TheViewModelTurnsTipsAndProgressIntoDisplayEvents()
    {
        using var model = new PortalActivatorViewModel(MessageCenter.Instance, new Texts());
        var shown = new List<string>();
        var bars = new List<(Vector3, float)>();
        var hidden = 0;
        model.TipDisplayOn += shown.Add;
        model.ProgressBarDisplayOn += (at, seconds) => bars.Add((at, seconds));
        model.ProgressBarDisplayOff += () => hidden++;

        MessageCenter.Instance.PostMessage(LogicMessageType.ShowPortalActivatorTip, PortalActivatorTextType.OtherPlayerNeedsYou);
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowPortalActivatorTip, PortalActivatorTextType.NeedOtherPlayer);
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowActivatorProgress, new ProgressData { Time = 5f, Position = Vector3.UnitX });
        MessageCenter.Instance.PostMessage(LogicMessageType.HideActivatorProgress);
        MessageCenter.Instance.PostMessage(LogicMessageType.HidePortalActivatorTip);
        // Delivers the five messages above in one go, in the order they were posted, before
        // anything is checked.
        MessageCenter.Instance.FrameUpdate();

        Assert.Equal(["text 14", "text 15"], shown);
        // The last tip wins, and the hide message leaves the text in place.
        Assert.Equal("text 15", model.PortalTipText);
        Assert.Equal([(Vector3.UnitX, 5f)], bars);
        Assert.Equal(1, hidden);
    }
}

/// <summary>The activator display the game scene's canvas carries, fed by its view model.</summary>
[Collection(EngineCollection.Name)]
public sealed class PortalActivatorViewTests
{
    [Fact]
    public void TheGameScenesActivatorViewShowsTheTipAndFillsItsBarOnGameTimeUntilTheTimeIsUsedUp()
    {
        using var scene = new Ferrowind.Tests.Game.App.GameSceneFixture();
        // Has to come before the lookup below, which expects the scene's canvas to be up.
        scene.SettleRun();
        var view = GameObject.FindAnyObjectOfType<PortalActivatorView>()!;
        var localization = Ferrowind.Game.Ui.Localization.LocalizationManager.Instance!;

        MessageCenter.Instance.PostMessage(LogicMessageType.ShowPortalActivatorTip, PortalActivatorTextType.NeedOtherPlayer);
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowActivatorProgress, new ProgressData { Time = 2f, Position = Vector3.Zero });
        scene.Host.Step(2);
        Assert.True(view._tipText!.GameObject.ActiveInHierarchy);
        Assert.Equal(localization.GetLocalizeText(PortalActivatorViewModel.NeedOtherPlayerText), view._tipText.Text);
        Assert.True(view._progressGO!.ActiveInHierarchy);

        scene.Host.Step(60);
        // About 60 of the bar's 120 frames have gone by, so it stands near one half; the range
        // allows for the two frames stepped earlier.
        Assert.InRange(view._progressBar!.Value, 0.45f, 0.56f);
        // Paused, the bar stands still.
        var paused = view._progressBar.Value;
        // The time scale is static, so it must go back to 1 both for the rest of this test and for
        // later ones.
        Ferrowind.Engine.Timing.Time.TimeScale = 0f;
        scene.Host.Step(60);
        Assert.Equal(paused, view._progressBar.Value);
        Ferrowind.Engine.Timing.Time.TimeScale = 1f;
        // With the 60 or so frames from before the pause this makes just over 120, the whole 2
        // seconds, so the bar ends by itself and returns to zero.
        scene.Host.Step(62);
        Assert.False(view.IsProgressOn);
        Assert.False(view._progressGO.ActiveSelf);
        Assert.Equal(0f, view._progressBar.Value);

        // Hidden after half a second of five, so here it is the message and not the elapsed time
        // that takes the bar down.
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowActivatorProgress, new ProgressData { Time = 5f, Position = Vector3.Zero });
        scene.Host.Step(30);
        MessageCenter.Instance.PostMessage(LogicMessageType.HideActivatorProgress);
        MessageCenter.Instance.PostMessage(LogicMessageType.HidePortalActivatorTip);
        scene.Host.Step(2);
        Assert.False(view._progressGO.ActiveSelf);
        Assert.False(view._tipText.GameObject.ActiveSelf);
    }
}
