/*
 * Installs the framework bindings into a container and checks what they resolve to. A small
 * installer supplies the game settings, which the container must hand back as the logger settings.
 * The installation also reaches outside the container: the message centre and world manager
 * singletons receive the bound logger, so Dispose has to undo that after the test.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.Settings;
using Newtonsoft.Json;

namespace Ferrowind.Tests.Game.Framework.Core;

[Collection(EngineCollection.Name)]
public sealed class FrameworkInstallerTests : IDisposable
{
    /// <summary>
    /// Stands in for the part of the game that binds the settings, so FrameworkInstaller can be
    /// tested by itself.
    /// </summary>
    private sealed class MetaSettings(GameSettingR settings) : Installer
    {
        public override void InstallBindings() => Container.BindInstance(settings);
    }

    public void Dispose()
    {
        // The singletons outlive the container. Left alone, they would go on reporting to this
        // test's logger in later tests.
        MessageCenter.Instance.Logger = null;
        WorldManager.Instance.ResetForTests();
    }

    [Fact]
    public void The_bound_logger_follows_the_meta_settings_and_reports_the_buses_failures()
    {
        var settings = JsonConvert.DeserializeObject<GameSettingR>("{\"_debugFilterType\": 18}")!;
        using var container = new DiContainer();
        container.Install(new MetaSettings(settings), new FrameworkInstaller());

        var logger = Assert.IsType<EngineDebugLoggerR>(container.Resolve<ILogger>());
        // By reference: the logger settings are the bound object itself, so a later change to the
        // settings is seen through both.
        Assert.Same(settings, container.Resolve<ILoggerSettings>());
        Assert.Same(logger, MessageCenter.Instance.Logger);
        Assert.Same(logger, WorldManager.Instance.Logger);
        Assert.Same(MessageCenter.Instance, container.Resolve<MessageCenter>());
        // Interface and concrete type must give one instance, or callers would draw from separate
        // random streams.
        Assert.Same(container.Resolve<SystemRandom>(), container.Resolve<IRandom>());
        Assert.IsType<EngineTimeService>(container.Resolve<ITimeService>());
        Assert.IsType<EngineAssert>(container.Resolve<IAssert>());

        var factory = container.Resolve<RandomFactory>();
        var seeded = factory.Create(42);
        Assert.Equal(42, seeded.Seed);
        // The factory makes a new generator per call, even for a seed it has seen, so no two
        // callers advance each other's sequence.
        Assert.NotSame(seeded, factory.Create(42));
        // No number has been drawn from seeded yet, so its first draw must match that of a
        // generator built directly with seed 42.
        Assert.Equal(new SystemRandom(42).Random(1000), seeded.Random(1000));
    }
}
