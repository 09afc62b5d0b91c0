/*
 * Tests the tickers of EngineTimeService by stepping a world frame by frame, with 60 frames taken
 * as one second. GetTicker returns an observable that depends on the update rate: one tick a
 * frame, or a custom number per second. Rates out of range are clamped and a rate of zero ends the
 * stream, both with a warning that the recording logger catches.
 */
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Tests.Game.Framework.Logging;
using R3;

namespace Ferrowind.Tests.Game.Framework.Core;

/// <summary>
/// The collection keeps these tests from running beside others that use the engine.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class EngineTimeServiceTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    private readonly RecordingLogger _logger = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_custom_ticker_of_four_per_second_ticks_every_quarter_second()
    {
        var ticks = new List<long>();
        using var subscription = new EngineTimeService(_logger).GetTicker(UpdateRate.CUSTOM_RATE_PER_SECOND, 4f).Subscribe(ticks.Add);
        // Four ticks a second means one each 0.25 s. The values count from 0, so one second's
        // worth is 0 to 3; the frame beyond 60 stays far from the next tick.
        _fixture.Host.Step(61);
        Assert.Equal([0L, 1L, 2L, 3L], ticks);
    }

    /// <summary>
    /// At the lower limit of 1E-06 per second a tick is due after a million seconds, so none is
    /// seen. At the upper limit of 1000, a frame must deliver about 17 ticks to keep up.
    /// </summary>
    [Theory]
    [InlineData(1e-20f, 0, "ticker of 1E-20 ticks per second is out of range; it ticks 1E-06 times per second")]
    [InlineData(1e30f, 1000, "ticker of 1E+30 ticks per second is out of range; it ticks 1000 times per second")]
    [InlineData(float.PositiveInfinity, 1000, "ticker of Infinity ticks per second is out of range; it ticks 1000 times per second")]
    public void A_rate_no_frame_can_serve_is_clamped_with_a_warning(float rate, int ticksInASecond, string warning)
    {
        var ticks = 0;
        using var subscription = new EngineTimeService(_logger).GetTicker(UpdateRate.CUSTOM_RATE_PER_SECOND, rate).Subscribe(_ => ticks++);
        _fixture.Host.Step(30);
        // The count at half time shows that ticks are spread over the frames. At 1000 per second
        // the second half must bring 499 to 501, so one burst at the start or end would fail.
        var halfway = ticks;
        _fixture.Host.Step(30);

        Assert.InRange(ticks, ticksInASecond - 1, ticksInASecond);
        Assert.InRange(ticks - halfway, ticksInASecond / 2 - 1, ticksInASecond / 2 + 1);
        // One warning for the subscription, not one per frame or tick.
        Assert.Equal([(LogType.Warning, warning)], _logger.Lines);
    }

    [Fact]
    public void Frame_tickers_tick_once_a_frame()
    {
        var service = new EngineTimeService(_logger);
        var updates = 0;
        var lates = 0;
        using var a = service.GetTicker(UpdateRate.ON_UPDATE).Subscribe(_ => updates++);
        using var b = service.GetTicker(UpdateRate.ON_LATE_UPDATE).Subscribe(_ => lates++);
        // Both streams share the same five frames, so neither may skip the first one or double up.
        _fixture.Host.Step(5);
        Assert.Equal(5, updates);
        Assert.Equal(5, lates);
    }

    [Fact]
    public void A_rate_of_zero_ends_at_once_with_a_warning_and_an_unknown_rate_without()
    {
        var service = new EngineTimeService(_logger);
        var completed = 0;
        // No frame is stepped in this test: completion has to arrive during Subscribe itself.
        service.GetTicker(UpdateRate.CUSTOM_RATE_PER_SECOND, 0f).Subscribe(_ => { }, _ => completed++);
        // The cast makes a rate the service has no case for. It completes just as quietly, and the
        // log below must hold the zero-rate warning alone.
        service.GetTicker((UpdateRate)9).Subscribe(_ => { }, _ => completed++);
        Assert.Equal(2, completed);
        Assert.Equal([(LogType.Warning, "cannot create ticker with ticksPerSecond=0")], _logger.Lines);
    }
}
