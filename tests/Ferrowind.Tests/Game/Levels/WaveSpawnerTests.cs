/*
 * Checks the messages a WaveSpawner posts when it is started in a headless host. The constructor
 * registers one hero and two handlers, which store each spawn request and each end-of-wave report
 * together with the value of _frame at delivery. A test builds a spawner with Spawner, runs
 * Frames(1) so that it has had its first update, and then posts the start message through Start.
 * Since both lists use the same frame counter, delays are checked as differences between frames,
 * with 60 frames to a second.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Levels;

[Collection(EngineCollection.Name)]
public sealed class WaveSpawnerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HeroDirector _heroes;
    private readonly List<(int Frame, SpawnActorData Request)> _spawned = new();
    private readonly List<int> _cleaned = new();
    private int _frame;

    public WaveSpawnerTests()
    {
        _heroes = new GameObject("heroes").AddComponent<HeroDirector>();
        _heroes.Register(new GameObject("hero").AddComponent<Hero>());
        MessageCenter.Instance.Register(LogicMessageType.TryToSpawnActor, m => _spawned.Add((_frame, m.DataAs<SpawnActorData>()!)));
        MessageCenter.Instance.Register(LogicMessageType.GuardGameWaveClean, _ => _cleaned.Add(_frame));
    }

    public void Dispose() => _host.Dispose();

    private static Wave Wave(params (ObjectType Type, int Quantity, float NextTime)[] turns) => new()
    {
        WaveTurns = turns.Select(t => new WaveTurn { Type = t.Type, Quantity = t.Quantity, NextTime = t.NextTime, Level = 3, IngoreHero = true }).ToArray(),
    };

    /// <summary>
    /// The player count is the number of registered heroes the spawner waits for; the fixture
    /// registers one, so a count of 2 keeps it inactive.
    /// </summary>
    private WaveSpawner Spawner(int playerCount, params Wave[] waves)
    {
        var spawner = new GameObject("spawner").AddComponent<WaveSpawner>();
        spawner.Transform.Position = new Vector3(4, 0, 6);
        var entity = new Contexts().core.CreateEntity();
        entity.AddWaveSpawner(waves, playerCount, 7f);
        spawner.OnEntityCreate(new ActorCreateData { Entity = entity });
        return spawner;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            // Counted before the messages are delivered, so a handler records the number of the
            // frame just stepped.
            _frame++;
            // Twice, so that what a handler posts in reply (the spawner's requests) is seen in the same frame.
            MessageCenter.Instance.FrameUpdate();
            MessageCenter.Instance.FrameUpdate();
        }
    }

    /// <summary>
    /// Wave numbers start at 1: Start(1) runs Waves[0].
    /// </summary>
    private void Start(int wave)
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.GuardGameStartSpawn, wave);
        Frames(1);
    }

    [Fact]
    public void AWavePostsEachTurnAfterTheLastTurnsDelayAndReportsItsEnd()
    {
        var spawner = Spawner(1, Wave((ObjectType.Monster_01_PuTongHuanMo_1, 2, 1f), (ObjectType.Boss_01_XingTian, 1, 0.5f), (ObjectType.Monster_02_MoChong_1, 0, 1f)));
        Frames(1);

        Start(1);
        // The first turn waits for nothing, so both of its monsters are requested in the starting
        // frame.
        Assert.Equal(2, _spawned.Count);
        Assert.All(_spawned, s =>
        {
            Assert.Equal((ObjectType.Monster_01_PuTongHuanMo_1, ActorType.Monster, true, 3, true), (s.Request.ObjectType, s.Request.ActorType, s.Request.GuardMode, s.Request.Level, s.Request.IngoreHero));
            // Without a navigation surface the monsters come at the spawner itself.
            Assert.Equal(new Vector3(4, 0, 6), s.Request.Position);
        });
        Assert.Equal(WaveSpawner.SpawnRadius, spawner.Radius);

        // The three delays add up to 1 + 0.5 + 1 = 2.5 s, or 150 frames, so 180 frames cover the
        // whole wave.
        Frames(180);
        var boss = Assert.Single(_spawned.Skip(2));
        Assert.Equal(ActorType.Boss, boss.Request.ActorType);
        Assert.InRange(boss.Frame - _spawned[0].Frame, 60, 62);
        // The empty turn posts nothing, takes its 0.5 s, and the wave reports its end 1 s after it.
        var clean = Assert.Single(_cleaned);
        Assert.InRange(clean - boss.Frame, 90, 92);
        // The empty turn is counted too, so the index ends at the number of turns.
        Assert.Equal(3, spawner.Waves![0].CurrentTurn);

        // A finished wave keeps its turn index, so starting it again finds no turn left: it
        // reports its end at once and requests no monster.
        Start(1);
        Assert.Equal(2, _cleaned.Count);
        Assert.Equal(3, _spawned.Count);
    }

    [Fact]
    public void StartsAreIgnoredWhileTooFewHeroesAreRegisteredOrBeforeTheFirstUpdateOrForNoSuchWave()
    {
        var early = Spawner(1, Wave((ObjectType.Monster_01_PuTongHuanMo_1, 1, 1f)));
        // Called directly, before any frame has been stepped, so the spawner has not had its first
        // update.
        early.StartSpawn(new Message(LogicMessageType.GuardGameStartSpawn, 1, null));
        Assert.Empty(_spawned);

        var pair = Spawner(2, Wave((ObjectType.Monster_01_PuTongHuanMo_1, 1, 1f)));
        Frames(1);
        Assert.False(pair.IsActive);
        // 0 and 2 lie just below and just above the only valid number, 1.
        Start(0);
        Start(2);
        Assert.Empty(_spawned);
        // Both spawners hear this message, but only the first has enough heroes, so the single
        // request is its own, as the two turn indices below confirm.
        Start(1);
        Assert.Single(_spawned);
        Assert.Equal(1, early.Waves![0].CurrentTurn);
        Assert.Equal(0, pair.Waves![0].CurrentTurn);
    }

    [Fact]
    public void StartingAnotherWaveStopsTheFirstWhereItIsAndDestroyingTheSpawnerStopsAll()
    {
        var first = Wave((ObjectType.Monster_01_PuTongHuanMo_1, 1, 1f), (ObjectType.Monster_01_PuTongHuanMo_1, 1, 1f));
        var second = Wave((ObjectType.Monster_03_DuoLuoHuanMo_1, 1, 1f), (ObjectType.Monster_03_DuoLuoHuanMo_1, 1, 1f));
        var spawner = Spawner(1, first, second);
        Frames(1);

        Start(1);
        // Half of the first turn's 60 frames, so the second turn of this wave is still pending
        // when the other wave starts.
        Frames(30);
        Start(2);
        // Long enough for the second wave's next turn at 60 frames, but short of its end report at
        // about 120.
        Frames(90);
        Assert.Equal(1, first.CurrentTurn);
        Assert.Equal(2, second.CurrentTurn);
        Assert.Equal([ObjectType.Monster_01_PuTongHuanMo_1, ObjectType.Monster_03_DuoLuoHuanMo_1, ObjectType.Monster_03_DuoLuoHuanMo_1],
            _spawned.Select(s => s.Request.ObjectType));

        EngineObject.Destroy(spawner.GameObject);
        // The pending end report would fall due about 30 frames into this stretch, so an empty
        // list shows that destroying the spawner cancelled it.
        Frames(120);
        Assert.Empty(_cleaned);
        Assert.Equal(3, _spawned.Count);
    }
}
