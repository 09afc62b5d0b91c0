using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ferrowind.Ecs.Groups;
using Ferrowind.Game.Entities;

namespace Ferrowind.Benchmarks.Ecs;

/// <summary>
/// 10,000 Core entities with three components, one group over two of them. Replacing a component of a
/// group member goes through the pool and the group's three events, so it shows the per-frame cost of
/// the view sync; the figures are per replace and per visited member.
/// </summary>
[MemoryDiagnoser]
public class EntityReplaceBenchmarks
{
    private const int EntityCount = 10_000;
    private const int Replaces = 1_000_000;

    private CoreEntity[] _entities = Array.Empty<CoreEntity>();
    private Group<CoreEntity> _group = null!;

    [GlobalSetup]
    public void Setup()
    {
        var core = new Contexts().core;
        _group = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Position, CoreMatcher.Hp));
        _entities = new CoreEntity[EntityCount];
        for (var i = 0; i < EntityCount; i++)
        {
            var entity = core.CreateEntity();
            entity.AddCoreId((ushort)(i + 1));
            entity.AddPosition(new Vector3(i, 0, 0));
            entity.AddHp(100);
            _entities[i] = entity;
        }

        // Warm the pool so the measured replaces find an instance waiting.
        foreach (var entity in _entities)
        {
            entity.ReplaceHp(100);
        }
    }

    [Benchmark(OperationsPerInvoke = Replaces)]
    public void ReplaceComponent()
    {
        var entities = _entities;
        for (var i = 0; i < Replaces; i++)
        {
            entities[i % EntityCount].ReplaceHp(i);
        }
    }

    [Benchmark(OperationsPerInvoke = EntityCount)]
    public int IterateGroup()
    {
        var sum = 0;
        foreach (var entity in _group)
        {
            sum += entity.hp.Value;
        }

        return sum;
    }
}
