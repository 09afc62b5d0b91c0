using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Entities;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Run;

/// <summary>Checks shared by the runs of the game scene played by the scripted player.</summary>
internal static class RunAssertions
{
    public static void NoErrors(GameSceneFixture scene)
    {
        var bad = scene.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => $"[{e.Tag}] {e.Message} {e.Exception}").ToList();
        Assert.True(bad.Count == 0, $"{bad.Count} error lines, the first: " + string.Join(Environment.NewLine, bad.Take(3)));
    }
}

/// <summary>Every monster the run made: alive in the world, or removed (killed, fled, despawned, or taken with its level).</summary>
internal sealed class MonsterLedger
{
    private readonly Ferrowind.Ecs.Groups.Group<CoreEntity> _monsters;
    private readonly HashSet<CoreEntity> _alive = new();

    public MonsterLedger(Contexts contexts)
    {
        _monsters = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.CoreId));
        _monsters.OnEntityAdded += (_, e, _, _) =>
        {
            Spawned++;
            Assert.True(_alive.Add(e), "a monster joined the world twice");
        };
        _monsters.OnEntityRemoved += (_, e, _, _) =>
        {
            Assert.True(_alive.Remove(e), "a monster left the world without having joined it");
            Removed++;
        };
    }

    public int Spawned { get; private set; }

    public int Removed { get; private set; }

    public HashSet<ushort> AliveIds() => _monsters.GetEntities().Select(e => e.coreId.Value).ToHashSet();

    public void AssertAccounted()
    {
        Assert.Equal(Spawned, Removed + _alive.Count);
        Assert.Equal(_alive.Count, _monsters.count);
        // Ids are unique among the living.
        Assert.Equal(_monsters.count, AliveIds().Count);
    }
}
