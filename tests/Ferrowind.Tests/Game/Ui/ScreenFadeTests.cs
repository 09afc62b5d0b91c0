/*
 * Checks the full-screen fade: its timing, what happens to overlapping calls, cancelling, and the
 * separate dying overlay. StartFadeOutAndIn covers the screen, holds, then clears, while its task
 * completes as soon as the screen is covered, so IsFading outlasts the task. The tests advance the
 * host by set times and read the cover image's alpha.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Ui;

[Collection(EngineCollection.Name)]
public sealed class ScreenFadeTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    private readonly ScreenFade _fade = ScreenFade.Build();

    public void Dispose() => _fixture.Dispose();

    private float Alpha => _fade._image!.Color.A;

    /// <summary>
    /// The phases end at 0.7, 1.3 and 1.8 seconds. The samples fall at 0.35 (half covered), 0.72
    /// (covered), 1.27 (still held), 1.57 (about half cleared) and 1.87 (finished).
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused: interface fades run on real time
    public void CoveringTakesPointSevenSecondsThenItStaysPointSixAndClearsInPointFive(float timeScale)
    {
        var host = _fixture.Host;
        Time.TimeScale = timeScale;
        try
        {
            var covered = _fade.StartFadeOutAndIn();
            Assert.True(_fade.IsFading);
            Assert.True(_fade._image!.GameObject.ActiveSelf);
            host.RunFor(0.35f);
            Assert.Equal(0.5f, Alpha, 1);
            Assert.False(covered.IsCompleted);
            host.RunFor(0.37f);
            Assert.True(covered.IsCompleted); // the caller goes on once the screen is covered
            Assert.Equal(1f, Alpha);
            host.RunFor(0.55f);
            Assert.Equal(1f, Alpha); // still covered at 1.27 s
            host.RunFor(0.3f);
            Assert.InRange(Alpha, 0.3f, 0.7f); // clearing
            Assert.True(_fade.IsFading);
            host.RunFor(0.3f);
            Assert.False(_fade.IsFading);
            Assert.False(_fade._image.GameObject.ActiveSelf);
            Assert.Equal(0f, Alpha);
        }
        finally
        {
            // The time scale is global, so it is restored even when an assertion fails; otherwise
            // later tests would run paused.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void ASecondFadeWhileOneRunsCompletesAtOnceAndLeavesTheSelection()
    {
        var host = _fixture.Host;
        var events = InterfaceFactory.CreateEventSystem();
        var selected = new GameObject("selected");
        _fade.StartFadeOutAndIn().Forget();
        host.RunFor(0.2f);
        // Selected after the first fade has begun, so that a change could come only from the
        // second call.
        events.SetSelectedGameObject(selected);
        var second = _fade.StartFadeOutAndIn();
        Assert.True(second.IsCompleted);
        Assert.Same(selected, events.CurrentSelectedGameObject);
        Assert.True(_fade.StartFadeOut().IsCompleted);
        Assert.True(_fade.StartWaitAndFadeIn().IsCompleted);
        // Together with the earlier 0.2 this makes 1.9 seconds, just past the 1.8 of one fade, so
        // the refused calls did not prolong it.
        host.RunFor(1.7f);
        Assert.False(_fade.IsFading);
    }

    [Fact]
    public void ACancelledFadeStillHidesTheCoverAndZeroLengthsKeepTheCurveStart()
    {
        var host = _fixture.Host;
        _fade.StartFadeOutAndIn().Forget();
        host.RunFor(0.3f);
        _fade.Cancel();
        // Cancelling is given a few frames to take effect; after them the cover must be hidden as
        // if the fade had ended normally.
        host.Step(3);
        Assert.False(_fade.IsFading);
        Assert.False(_fade._image!.GameObject.ActiveSelf);

        _fade._defaultFadeOutTime = 0f;
        var done = _fade.StartFadeOut();
        host.Step();
        Assert.True(done.IsCompleted);
        Assert.Equal(0f, Alpha); // a zero-second fade-out leaves the cover transparent
    }

    [Fact]
    public void TheDyingOverlaySwitchesWhetherOrNotAFadeRuns()
    {
        _fade.EnableDyingEffect(true);
        Assert.True(_fade._dyingEffect!.ActiveSelf);
        _fade.StartFadeOutAndIn().Forget();
        _fade.EnableDyingEffect(false);
        Assert.False(_fade._dyingEffect.ActiveSelf);
        // Switched on while the fade is running, the overlay must still be there half a second
        // later, so the fade does not control it.
        _fade.EnableDyingEffect(true);
        _fixture.Host.RunFor(0.5f);
        Assert.True(_fade._dyingEffect.ActiveSelf);
    }
}
