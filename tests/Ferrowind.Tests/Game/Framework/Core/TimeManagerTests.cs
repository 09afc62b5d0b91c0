/*
 * Tests how the time manager combines its layer scales into the engine time scale, and how pausing
 * works on top of them. Start sets up a world of a given difficulty, spawns the manager and steps
 * one frame before a test acts. The constructor registers handlers that note each pause message
 * with its delivery frame, so tests can tell posting from delivery.
 */
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Tests.Game.Framework.Core;

[Collection(EngineCollection.Name)]
public sealed class TimeManagerTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    private readonly List<string> _delivered = new();

    public TimeManagerTests()
    {
        MessageCenter.Instance.Register(LogicMessageType.TimePauseStart, m => _delivered.Add($"{m.Type}@{Time.FrameCount}"));
        MessageCenter.Instance.Register(LogicMessageType.TimePauseEnd, m => _delivered.Add($"{m.Type}@{Time.FrameCount}"));
    }

    public void Dispose() => _fixture.Dispose();

    private TimeManager Start(byte difficulty)
    {
        _fixture.World(difficulty);
        var time = WorldFixture.Spawn<TimeManager>();
        _fixture.Host.Step();
        return time;
    }

    /// <summary>
    /// Difficulty 0 runs at normal speed, while 1 and 2 both run at 1.2.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 1.2f)]
    [InlineData(2, 1.2f)]
    public void The_game_play_layer_follows_the_difficulty_from_the_first_frame(byte difficulty, float scale)
    {
        var time = Start(difficulty);
        Assert.Same(time, WorldManager.Instance.TimeManager);
        Assert.Equal(scale, Time.TimeScale, 5);
    }

    [Fact]
    public void Pause_and_resume_post_their_messages_delivered_at_the_next_frame()
    {
        var time = Start(1);
        time.PauseGame();
        Assert.Equal(0f, Time.TimeScale);
        // The scale drops to zero at once, but the message waits in the queue until the next step.
        Assert.Empty(_delivered);
        var pausedAt = Time.FrameCount;
        _fixture.Host.Step();

        time.UnpauseGame();
        Assert.Equal(1.2f, Time.TimeScale, 5);
        _fixture.Host.Step();

        // The pause is posted in frame pausedAt and arrives one later. The resume is posted after
        // that step, so it arrives at pausedAt + 2.
        Assert.Equal([$"TimePauseStart@{pausedAt + 1}", $"TimePauseEnd@{pausedAt + 2}"], _delivered);
    }

    [Fact]
    public void Nested_pauses_need_as_many_resumes_and_a_level_clean_keeps_them()
    {
        var time = Start(1);
        time.PauseGame();   // a popup
        time.PauseGame();   // another one on top
        // Cleaning the world between levels must leave the pause count at two, or the resumes
        // below would no longer match their pauses.
        WorldManager.Instance.Clean();
        Assert.Equal(0f, Time.TimeScale);
        _fixture.Host.Step();
        Assert.Equal(0f, time.GetScaledDeltaTime(TimeLayerType.GamePlay));

        time.UnpauseGame();
        Assert.Equal(0f, Time.TimeScale);
        time.UnpauseGame();
        Assert.Equal(1.2f, Time.TimeScale, 5);
        time.UnpauseGame(); // one too many: nothing happens
        Assert.Equal(1.2f, Time.TimeScale, 5);

        _fixture.Host.Step();
        // Two pauses and three resumes produce just two messages, so nested calls and the surplus
        // resume do not each post their own.
        Assert.Equal(2, _delivered.Count);
        Assert.Equal(1.2f * Time.UnscaledDeltaTime, time.GetScaledDeltaTime(TimeLayerType.GamePlay), 6);
    }

    [Fact]
    public void The_engine_scale_is_the_product_of_the_layers()
    {
        var time = Start(0);
        time.Scale(TimeLayerType.Global, 0.5f);
        time.Scale(TimeLayerType.GamePlay, 1.2f);
        Assert.Equal(0.6f, Time.TimeScale, 5);

        _fixture.Host.Step();
        var unscaled = Time.UnscaledDeltaTime;
        // The game play layer's delta includes the global scale, 0.5 * 1.2 = 0.6, whereas the
        // global layer's delta carries only its own 0.5.
        Assert.Equal(0.6f * unscaled, time.GetScaledDeltaTime(TimeLayerType.GamePlay), 6);
        Assert.Equal(0.5f * unscaled, time.GetScaledDeltaTime(TimeLayerType.Global), 6);

        time.Reset();
        Assert.Equal(1f, Time.TimeScale);
    }
}
