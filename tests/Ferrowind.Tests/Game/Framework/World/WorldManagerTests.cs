/*
 * Covers the world hub: the order of its per-frame and level-clean steps, message delivery, and
 * how its entries are filled, replaced and read once their objects are gone. Test doubles of the
 * directors write to one shared log, and the tests compare that log with the expected sequence.
 * Most tests wake a world object and step the host, while some call the hub's Update or Clean
 * directly. The resolution and hard-mode tests check plain data types and need no hub.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Ui;

namespace Ferrowind.Tests.Game.Framework.World;

[Collection(EngineCollection.Name)]
public sealed class WorldManagerTests : IDisposable
{
    /// <summary>
    /// Static so that the nested doubles, which the engine creates without a reference to the test,
    /// can write to it. It outlives each test instance, which is why the constructor clears it.
    /// </summary>
    private static readonly List<string> Log = new();
    private readonly WorldFixture _fixture = new();

    public WorldManagerTests() => Log.Clear();

    public void Dispose() => _fixture.Dispose();

    private sealed class LoggingHits : AttackCollisionDirector
    {
        public override void FrameUpdate() => Log.Add("hits");

        public override void Clean() => Log.Add("clean hits");
    }

    private sealed class LoggingEnemies : EnemyDirector
    {
        public override void FrameUpdate() => Log.Add("targets");
    }

    private sealed class ThrowingEnemies : EnemyDirector
    {
        public override void FrameUpdate() => throw new InvalidOperationException("broken director");
    }

    /// <summary>
    /// Records the time scale at the moment of the call, which shows whether the effects are
    /// stopped before or after the clean resets the scale.
    /// </summary>
    private sealed class LoggingEffects : EffectManager
    {
        public override void StopAll() => Log.Add($"stop effects, scale {Time.TimeScale}");
    }

    [Fact]
    public void Each_frame_resolves_hits_then_monster_targets_then_messages()
    {
        WorldFixture.Spawn<LoggingHits>();
        WorldFixture.Spawn<LoggingEnemies>();
        _fixture.World();
        MessageCenter.Instance.Register(LogicMessageType.GameEnd, _ => Log.Add("messages"));
        MessageCenter.Instance.PostMessage(LogicMessageType.GameEnd);

        _fixture.Host.Step();

        Assert.Equal(["hits", "targets", "messages"], Log);
    }

    [Fact]
    public void StepsRunByTheirNumbersWhateverOrderTheyCameInAndATakenNumberIsRefusedByName()
    {
        // No world is spawned, so nothing but the direct Update call below runs the steps.
        var hub = WorldManager.Instance;
        hub.AddUpdateStep(300, "third", _ => Log.Add("third"));
        hub.AddUpdateStep(100, "first", _ => Log.Add("first"));
        hub.AddUpdateStep(200, "second", _ => Log.Add("second"));
        // A director of a second scene load adds its step again: nothing changes.
        hub.AddUpdateStep(100, "first", _ => Log.Add("first again"));
        MessageCenter.Instance.Register(LogicMessageType.GameEnd, _ => Log.Add("messages"));
        MessageCenter.Instance.PostMessage(LogicMessageType.GameEnd);

        hub.Update();

        Assert.Equal(["first", "second", "third", "messages"], Log);
        // The delivery step was not added by the test and still comes last, so messages posted by
        // earlier steps go out in the same update.
        Assert.Equal(["first", "second", "third", "deliver messages"], hub.UpdateSteps);
        // The same number under the same name is ignored, as above, but under another name it
        // throws, and the message carries both names so the clash can be traced.
        var taken = Assert.Throws<InvalidOperationException>(() => hub.AddCleanStep(WorldManager.PostCleanLevelStep, "mine", _ => { }));
        Assert.Contains("\"post CleanLevel\"", taken.Message);
        Assert.Contains("\"mine\"", taken.Message);
    }

    [Fact]
    public void A_relayed_request_reaches_its_command_handler_one_frame_per_hop()
    {
        _fixture.World();
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.TryTriggerSkill, m => { Log.Add($"try@{Time.FrameCount}"); center.PostMessage(LogicMessageType.TriggerSkill, m.Data); });
        center.Register(LogicMessageType.TriggerSkill, m => { Log.Add($"trigger@{Time.FrameCount}"); center.PostMessage(LogicMessageType.LaunchSkill, m.Data); });
        center.Register(LogicMessageType.LaunchSkill, m => Log.Add($"launch@{Time.FrameCount}:{m.Data}"));

        // A message posted from inside a handler waits for the next delivery. With the post at
        // frame F the handlers run at F+1, F+2 and F+3, so four steps leave one to spare.
        var posted = Time.FrameCount;
        center.PostMessage(LogicMessageType.TryTriggerSkill, "A");
        _fixture.Host.Step(4);

        Assert.Equal([$"try@{posted + 1}", $"trigger@{posted + 2}", $"launch@{posted + 3}:A"], Log);
    }

    [Fact]
    public void A_failing_director_does_not_hold_back_the_messages()
    {
        // The exception is thrown in a step that runs before delivery, so the message arrives only
        // if the hub contains the failure and carries on with its remaining steps.
        WorldFixture.Spawn<ThrowingEnemies>();
        _fixture.World();
        MessageCenter.Instance.Register(LogicMessageType.GameEnd, _ => Log.Add("messages"));
        MessageCenter.Instance.PostMessage(LogicMessageType.GameEnd);

        _fixture.Host.Step();

        Assert.Equal(["messages"], Log);
    }

    [Fact]
    public void The_level_clean_runs_in_its_fixed_order_and_posts_CleanLevel_for_the_next_delivery()
    {
        WorldFixture.Spawn<LoggingHits>();
        WorldFixture.Spawn<LoggingEffects>();
        _fixture.World(difficulty: 1);
        var time = WorldFixture.Spawn<TimeManager>();
        _fixture.Host.Step();
        // The layer halves the running scale of 1.2 to 0.6. The log must show 0.6 when the effects
        // stop and 1.2 after the clean, so the effects are stopped while the slowdown still
        // applies.
        time.Scale(TimeLayerType.Global, 0.5f);
        MessageCenter.Instance.Register(LogicMessageType.CleanLevel, _ => Log.Add("CleanLevel"));
        var owner = TestEntities.NewCoreEntity();
        // Opens a random cycle for this owner, so that the count of 0 after the clean proves the
        // clean closed it.
        RandomTool.AttemptRelatedRandom(owner, 1, 0.1f);
        // Drops the lines logged by the setup step, leaving only the clean and the step after it.
        Log.Clear();

        WorldManager.Instance.Clean();
        Log.Add($"scale {Time.TimeScale}");

        Assert.Equal(0, RandomTool.OpenCycleCount(owner));
        Assert.Null(WorldManager.Instance.DifficultyController);
        // Clean only posts CleanLevel. The handler runs in this step, after the hits, because
        // delivery is the last of the update steps.
        _fixture.Host.Step();
        Assert.Equal(["clean hits", "stop effects, scale 0.6", "scale 1.2", "hits", "CleanLevel"], Log);
    }

    [Fact]
    public void Waking_the_world_sets_up_the_hub_and_a_destroyed_entry_reads_as_empty()
    {
        var effects = WorldFixture.Spawn<LoggingEffects>();
        var world = _fixture.World();

        Assert.Same(world, WorldManager.Instance.WorldData);
        Assert.NotNull(WorldManager.Instance.InGameDataR);
        Assert.NotNull(WorldManager.Instance.DifficultyController);
        Assert.Same(effects, WorldManager.Instance.EffectManager);

        // The hub is not told to clear the entry; destroying the object and letting a step pass is
        // enough for the property to read null.
        EngineObject.Destroy(effects.GameObject);
        _fixture.Host.Step();
        Assert.Null(WorldManager.Instance.EffectManager);
    }

    [Fact]
    public void A_second_world_disposes_the_difficulty_controller_that_outlived_the_level_clean()
    {
        _fixture.World();
        // The reference must be taken before the clean, because the clean empties the hub's entry.
        // The controller itself stays undisposed until the next world wakes.
        var first = WorldManager.Instance.DifficultyController!;
        WorldManager.Instance.Clean();
        Assert.False(first.IsDisposed);

        _fixture.World();
        Assert.True(first.IsDisposed);
        Assert.False(WorldManager.Instance.DifficultyController!.IsDisposed);
    }

    [Fact]
    public void The_lobby_controller_is_found_by_name_and_searched_again_while_absent()
    {
        // This failed lookup must not be remembered, or the controller created on the next line
        // would stay unseen.
        Assert.Null(WorldManager.Instance.LobbyCtrl);
        var lobby = new GameObject("LobbySceneController").AddComponent<Ferrowind.Game.Ui.LobbySceneController>();
        Assert.Same(lobby, WorldManager.Instance.LobbyCtrl);
    }

    /// <summary>
    /// Width is 0.8 of the screen, at most 1080, and height follows the screen's ratio rounded
    /// down: 1920 gives 1536, capped to 1080, and 1080 * 1080 / 1920 = 607.5 becomes 607. The
    /// orthographic size is 6 * h / w from the unrounded screen figures: 6 * 1080 / 1920 = 3.375,
    /// where 607 / 1080 would give about 3.372.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080, 607, 3.375f)]
    [InlineData(2340, 1080, 1080, 498, 2.7692308f)]
    [InlineData(1280, 720, 1024, 576, 3.375f)]
    [InlineData(1080, 1920, 864, 1536, 10.666667f)]
    public void The_resolution_is_four_fifths_of_the_screen_capped_at_1080_wide(int w, int h, int width, int height, float ortho)
    {
        var resolution = ScreenResolution.FromScreen(w, h);
        Assert.Equal(width, resolution.Width);
        Assert.Equal(height, resolution.Height);
        Assert.Equal(ortho, resolution.OrthographicSize, 5);
    }

    [Fact]
    public void Hard_mode_reads_true_only_in_a_survive_run()
    {
        // The flag is stored at once but reads true only while the mode is Survive, so setting it
        // before the mode is allowed and the value is kept through Adventure.
        var data = new InGameDataR { IsHardMode = true };
        data.SetGameModeR(GameModeR.Adventure);
        Assert.False(data.IsHardMode);
        data.SetGameModeR(GameModeR.Survive);
        Assert.True(data.IsHardMode);
        data.Reset();
        Assert.Equal(GameModeR.Undefined, data.CurrentGameMode);
        Assert.False(data.IsHardMode);
    }

    [Fact]
    public void The_event_system_controller_is_the_one_on_the_current_event_system()
    {
        // The decoy exists first and carries the same component, so a search by type alone could
        // return it. It also survives the event system, yet the last read must be null.
        WorldFixture.Spawn<EventSystemController>("decoy");
        var systemObject = new GameObject("EventSystem");
        systemObject.AddComponent<EventSystem>();
        var onSystem = systemObject.AddComponent<EventSystemController>();

        Assert.Same(onSystem, WorldManager.Instance.EventSystemCtrl);

        EngineObject.Destroy(systemObject);
        _fixture.Host.Step();
        Assert.Null(WorldManager.Instance.EventSystemCtrl);
    }
}
