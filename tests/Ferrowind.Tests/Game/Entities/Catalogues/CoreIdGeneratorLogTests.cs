using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Tests.Game.Entities.Catalogues;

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
}
