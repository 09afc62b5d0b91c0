/*
 * Checks what a scene singleton lookup returns and logs while its instance is absent, after one is
 * added, and after that one is destroyed. Every test gets its own world fixture. A capturing sink,
 * added to the engine log in the constructor and taken off again in Dispose before the fixture
 * goes, lets the tests count warnings.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Tests.Game.Framework.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneSingletonTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    private readonly CapturingLogSink _log = new();

    public SceneSingletonTests() => EngineLog.AddSink(_log);

    public void Dispose()
    {
        EngineLog.RemoveSink(_log);
        _fixture.Dispose();
    }

    private sealed class Fader : SceneSingleton<Fader>;

    [Fact]
    public void A_missing_instance_warns_on_each_read_and_is_found_once_added()
    {
        Assert.Null(Fader.Instance);
        Assert.Null(Fader.Instance);
        Assert.Equal(2, _log.Entries.Count(e => e.Message == "An instance of Fader is needed in the scene, but there is none."));

        var fader = new GameObject("fader").AddComponent<Fader>();
        Assert.Same(fader, Fader.Instance);
    }

    [Fact]
    public void After_a_destroy_a_missing_instance_is_quiet_and_a_new_one_is_found()
    {
        var first = new GameObject("fader").AddComponent<Fader>();
        Assert.Same(first, Fader.Instance);
        EngineObject.Destroy(first.GameObject);
        _fixture.Host.Step();

        // Emptying the sink here limits the check below to the single read that follows, whatever
        // the setup and the destroy logged.
        _log.Clear();
        Assert.Null(Fader.Instance);
        Assert.Empty(_log.Entries);

        var again = new GameObject("again").AddComponent<Fader>();
        Assert.Same(again, Fader.Instance);
        Assert.True(Fader.Exist);
    }
}
