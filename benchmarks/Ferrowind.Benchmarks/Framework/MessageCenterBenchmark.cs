using BenchmarkDotNet.Attributes;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Benchmarks.Framework;

/// <summary>
/// Posts and delivers 100,000 messages spread over 10 handled types; figures are per message.
/// </summary>
[MemoryDiagnoser]
public class MessageCenterBenchmark
{
    private const int MessageCount = 100_000;
    private const int TypeCount = 10;

    private readonly MessageCenter _center = new();
    private readonly object _payload = new();
    private long _received;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < TypeCount; i++)
            _center.Register((LogicMessageType)i, Count);
        // Warm the queues up to their steady-state size.
        PostAndDeliver();
    }

    private void Count(Message msg) => _received++;

    [Benchmark(OperationsPerInvoke = MessageCount)]
    public long PostAndDeliver()
    {
        for (var i = 0; i < MessageCount; i++)
            _center.PostMessage((LogicMessageType)(i % TypeCount), _payload);
        _center.FrameUpdate();
        return _received;
    }
}
