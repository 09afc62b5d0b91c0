using Ferrowind.Engine.Input;
using Ferrowind.Game.App;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class CodeAheadTests
{
    private const int Frames = 420;

    /// <summary>
    /// Readying the code on a worker while a fight plays changes nothing the game holds: the run meets, frame by
    /// frame, the state of the same run played before without it, and the worker readies the game's methods and
    /// those of its state machines' closed bases without a failure.
    /// </summary>
    [Fact]
    public void A_fight_played_while_the_code_is_readied_meets_the_same_fight_played_without_it()
    {
        var without = Play(ready: null);
        var readying = CodeAhead.Start();
        var beside = Play(ready: readying);
        Assert.True(readying.Wait(TimeSpan.FromMinutes(2)), "readying the code should end");
        Assert.True(readying.Result > 10_000, $"readied {readying.Result} methods");
        Assert.True(without.Distinct().Count() > Frames / 2, "the state should change over the run");
        for (var frame = 0; frame < Frames; frame++)
            Assert.True(without[frame] == beside[frame], $"the run with the code readied beside it drifts at frame {frame + 1}");
    }

    private static List<ulong> Play(Task<int>? ready)
    {
        var player = new VirtualInputDevice();
        var hashes = new List<ulong>(Frames);
        using var scene = new GameSceneFixture(launch: new GameLaunch("adventure-05", "Hero_1", Seed: 11), backend: new DeviceInputBackend(player));
        KeyCode[] keys = [KeyCode.W, KeyCode.D, KeyCode.S, KeyCode.A];
        for (var frame = 0; frame < Frames; frame++)
        {
            player.ReleaseAll();
            player.Press(keys[frame / 45 % keys.Length]);
            scene.Host.Step();
            hashes.Add(RunStateHash.Compute(scene.Contexts, scene.Resolve<WaveTimerSystem>()));
        }
        Assert.Empty(scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error));
        if (ready is not null)
            Assert.False(ready.IsFaulted, ready.Exception?.ToString());
        return hashes;
    }
}
