/*
 * Checks that a spent id range and an entity given CoreIdGenerator.NoId are both reported as
 * errors through EngineLog. Each test adds its own sink to the shared log and removes it in a
 * finally block, so a failed assertion does not leave the sink attached for later tests.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Tests.Game.Entities.Catalogues;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which keeps their log entries out
/// of these sinks.
/// </summary>
[Collection(EngineCollection.Name)]
public class CoreIdGeneratorLogTests
{
    [Fact]
    public void ExhaustionIsAnErrorInTheEngineLog()
    {
        var sink = new CapturingLogSink();
        EngineLog.AddSink(sink);
        try
        {
            var generator = new CoreIdGenerator(new EngineAssert());
            // Hero ids run from 1 to 8, so the ninth call is the one that fails.
            for (var i = 0; i < 9; i++)
                generator.Next(CoreType.Hero);

            var entry = Assert.Single(sink.Entries, e => e.Level == LogLevel.Error);
            Assert.Equal("game", entry.Tag);
            Assert.Contains("Hero", entry.Message);
        }
        finally
        {
            EngineLog.RemoveSink(sink);
        }
    }

    [Fact]
    public void AnEntityGivenNoIdIsAnErrorAndIsNeverFiledSoASecondOneDoesNotThrow()
    {
        var sink = new CapturingLogSink();
        EngineLog.AddSink(sink);
        try
        {
            var core = new Contexts().core;
            var first = core.CreateEntity();
            first.AddCoreId(CoreIdGenerator.NoId);
            core.CreateEntity().AddCoreId(CoreIdGenerator.NoId);

            Assert.Null(core.GetEntityWithCoreId(CoreIdGenerator.NoId));
            // Both adds are reported, one error each, and neither entity is indexed, so they
            // cannot collide on the shared id.
            Assert.Equal(2, sink.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("CoreId 0")));

            // Given a real id later, the entity is filed as usual.
            first.ReplaceCoreId(4001);
            Assert.Same(first, core.GetEntityWithCoreId(4001));
        }
        finally
        {
            EngineLog.RemoveSink(sink);
        }
    }
}
