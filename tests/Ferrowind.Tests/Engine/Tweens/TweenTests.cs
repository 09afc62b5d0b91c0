/*
 * Checks the tween engine from its easing curves up to the tweens of transforms and widgets. Apart
 * from the pure easing check, the tests create a HeadlessHost, start tweens whose setters write to
 * a local or an object, step a known number of frames and read the value back. Frames last 1/60 s,
 * so 15 of them are a quarter of a second, and the expected values follow from that and the
 * easing. Time.TimeScale is shared by the process, so a test that changes it has to put it back.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Engine.Tweens;

namespace Ferrowind.Tests.Engine.Tweens;

[Collection(EngineCollection.Name)]
public sealed class TweenTests
{
    /// <summary>
    /// Expected values come from the curve formulas. OutCubic at 0.5 is 1 - 0.5³ = 0.875, OutExpo
    /// is 1 - 2⁻⁵ = 0.96875, and OutBounce at 0.2 is 7.5625 × 0.04 = 0.3025. The last row shows
    /// that time is held at 1: without that, 1.5 would give 1.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutExpo, 1f, 1f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.OutCubic, 0f, 0f)]
    [InlineData(Ease.OutCubic, 1.5f, 1f)]
    public void EasingsEvaluateDirectly(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void AFloatTweenFollowsItsEasingAtChosenTimes()
    {
        using var host = new HeadlessHost();
        // Starts outside the tween's range, so the 0 read below proves that creating the tween
        // already applies its start value, before a frame has run.
        var value = -1f;
        var completed = 0;
        var tween = Tweening.Float(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed++);
        Assert.Equal(0f, value);

        host.Step(15); // 0.25 s
        Assert.Equal(2.5f, value, 3);
        host.Step(15); // 0.5 s
        Assert.Equal(5f, value, 3);
        host.Step(30);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive); // killed once complete
        host.Step(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void AnIntTweenWaitsForItsDelayThenCountsUp()
    {
        using var host = new HeadlessHost();
        var shown = new List<int>();
        Tweening.Int(0, 100, 0.5f, shown.Add).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(30);
        // Values delivered during the delay may only be the start value; the tween need not
        // deliver one.
        Assert.All(shown, v => Assert.Equal(0, v));
        // 45 frames are 0.75 s: 0.5 s of delay and half of the 0.5 s run, so about 50, with one
        // either way for rounding to an integer.
        host.Step(15);
        Assert.InRange(shown[^1], 49, 51);
        // Frame 61 lies just past the full second of delay and run.
        host.Step(16);
        Assert.Equal(100, shown[^1]);
    }

    [Fact]
    public void APausedGameFreezesScaledTweensButNotUnscaledOnes()
    {
        using var host = new HeadlessHost();
        float scaled = 0f, unscaled = 0f;
        Tweening.Float(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweening.Float(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();
        host.Step(15);
        Time.TimeScale = 0f;
        try
        {
            // The unscaled tween gains 0.5 s here and reaches 0.75, while the scaled one stays at
            // 0.25 and later goes on from there.
            host.Step(30);
            Assert.Equal(0.25f, scaled, 3);
            Assert.Equal(0.75f, unscaled, 3);
        }
        finally
        {
            // Restored even when an assertion fails, since a zero scale would freeze the timers
            // and tweens of later tests.
            Time.TimeScale = 1f;
        }
        host.Step(15);
        Assert.Equal(0.5f, scaled, 3);
    }

    [Fact]
    public void KillCompleteAndKeptTweens()
    {
        using var host = new HeadlessHost();
        var a = 0f;
        var killed = Tweening.Float(0f, 1f, 1f, v => a = v).SetEase(Ease.Linear);
        host.Step(30);
        killed.Kill();
        host.Step(30);
        Assert.Equal(0.5f, a, 3); // stays where it was

        var b = 0f;
        var done = false;
        // Complete jumps to the end value and raises OnComplete within the call, so no frame is
        // stepped before the checks.
        Tweening.Float(0f, 4f, 1f, v => b = v).OnComplete(() => done = true).Complete();
        Assert.Equal(4f, b);
        Assert.True(done);

        var c = 0f;
        // Without auto-kill the finished tween stays active and can be restarted; 40 frames are
        // 0.67 s, past its 0.5 s.
        var kept = Tweening.Float(0f, 1f, 0.5f, v => c = v).SetAutoKill(false);
        host.Step(40);
        Assert.True(kept.IsActive);
        Assert.True(kept.IsComplete);
        // Restart writes the start value at once, which is why c is 0 before the next step.
        kept.Restart();
        Assert.Equal(0f, c);
        host.Step(40);
        Assert.Equal(1f, c);
    }

    [Fact]
    public void AYoyoBounceLoopsUntilKilledAndADestroyedTargetEndsItsTweens()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("bouncer");
        // 0.25 s is the time of one direction, so 15 frames lead to the top and 15 more back to 1.
        var bounce = go.Transform.BounceScale(1.2f, 0.25f);
        host.Step(15); // top of the bounce
        Assert.Equal(1.2f, go.Transform.LocalScale.X, 2);
        host.Step(15); // back down
        Assert.Equal(1f, go.Transform.LocalScale.X, 2);
        // Now past one full cycle, where a tween that did not loop would have ended.
        host.Step(15);
        Assert.True(bounce.IsActive);
        Assert.True(Tweening.IsTweening(go.Transform));

        EngineObject.Destroy(go);
        // The bounce has no end of its own, so only the destruction of its target can make it
        // inactive here.
        host.Step(2);
        Assert.False(bounce.IsActive);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthAndEndsAtItsOrigin()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("shaken");
        go.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        go.Transform.ShakePosition(0.5f, strength: 2f);
        var moved = false;
        // 29 frames stay just inside the 30 that make up 0.5 s, so the samples are taken while the
        // shake still runs.
        for (var i = 0; i < 29; i++)
        {
            host.Step();
            var offset = go.Transform.LocalPosition - new Vector3(5f, 5f, 0f);
            // The bound is the diagonal of two axes that are both at full strength, 2 × √2 ≈ 2.83,
            // plus a little for rounding.
            Assert.True(offset.Length() <= 2f * MathF.Sqrt(2f) + 1e-3f);
            // Guards against a shake that never moves, which would satisfy the bound above without
            // effort.
            moved |= offset.Length() > 0.2f;
        }
        Assert.True(moved);
        host.Step(5);
        Assert.Equal(new Vector3(5f, 5f, 0f), go.Transform.LocalPosition);
    }

    [Fact]
    public void WidgetTweensReachTheirValues()
    {
        using var host = new HeadlessHost();
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(800, 600));
        var image = InterfaceFactory.CreateImage(canvas.Transform, "i", Color.White);
        image.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 50));
        var label = InterfaceFactory.CreateLabel(canvas.Transform, "l", "x", 20f);
        image.TweenColor(Color.Red, 0.2f);
        image.RectTransform.TweenAnchoredPosition(new Vector2(30, 40), 0.2f);
        image.RectTransform.TweenWidth(300f, 0.2f);
        label.TweenFontSize(40f, 0.2f);
        // 20 frames are 0.33 s, past the 0.2 s of the four tweens, so final values are compared
        // and not points on a curve.
        host.Step(20);
        Assert.Equal(Color.Red, image.Color);
        Assert.Equal(new Vector2(30, 40), image.RectTransform.AnchoredPosition);
        Assert.Equal(300f, image.RectTransform.SizeDelta.X, 3);
        Assert.Equal(40f, label.FontSize);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var sink = 0f;
        // A duration of 100 s keeps the tweens from ending during the measurement, and the
        // alternating flag covers both the scaled and unscaled paths.
        for (var i = 0; i < 200; i++) Tweening.Float(0f, 1f, 100f, v => sink += v).SetUnscaled(i % 2 == 0);
        // Lets first-use allocations happen before counting starts.
        host.Step(5);
        var runner = Tweening.Runner;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs the tween runner directly, so allocations elsewhere in a host frame do not enter
        // the count.
        for (var i = 0; i < 100; i++) runner.Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
