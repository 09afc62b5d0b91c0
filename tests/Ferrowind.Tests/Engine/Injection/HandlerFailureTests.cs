/*
 * Checks that an exception in one handler is logged and does not stop the container or the
 * handlers after it. The throwing handler is bound before the counting one, so the counter can
 * advance only if the failure was contained. A capturing sink is added to the static engine log
 * for the test.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Injection;

namespace Ferrowind.Tests.Engine.Injection;

[Collection(EngineCollection.Name)]
public class HandlerFailureTests
{
    private sealed class Throwing : ITickable, IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("initialise fails");

        public void Tick() => throw new InvalidOperationException("tick fails");
    }

    private sealed class Counting : ITickable
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        var log = new CapturingLogSink();
        EngineLog.AddSink(log);
        try
        {
            var after = new Counting();
            var container = new DiContainer();
            container.BindInterfacesTo<Throwing>().AsSingle();
            container.BindInterfacesTo<Counting>().FromInstance(after);
            container.Install();
            container.Tick();
            container.Tick();

            Assert.Equal(2, after.Ticks);
            string[] failures = log.Entries.Where(e => e.Tag == "injection").Select(e => e.Message).ToArray();
            // Two ticks give two entries, so a failing handler is not dropped after its first
            // error.
            Assert.Equal(["initialising Throwing: initialise fails", "ticking Throwing: tick fails", "ticking Throwing: tick fails"], failures);
        }
        finally
        {
            // The log outlives the test, so the sink is removed even when an assertion fails.
            EngineLog.RemoveSink(log);
        }
    }
}
