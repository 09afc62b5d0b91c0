using Ferrowind.Engine.Injection;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// Binds the framework's services for the game scene: the loop's message centre and world hub, the logger
/// filtered by the meta-game settings, the time, assertion and random services. The meta-game
/// settings come from the profile bindings.
/// </summary>
public sealed class FrameworkInstaller : Installer
{
    public override void InstallBindings()
    {
        // The bus and the hub belong to the loop, not to this scene: a second load of the scene binds the same ones.
        Container.BindInstance(MessageCenter.Instance);
        Container.BindInstance(WorldManager.Instance);
        Container.Bind<ILoggerSettings>().FromMethod(static c => c.Resolve<GameSettingR>()).AsSingle();
        Container.Bind<ILogger>().FromMethod(static c =>
        {
            var logger = new EngineDebugLoggerR(c.Resolve<ILoggerSettings>());
            // Failing handlers and directors are reported through the bound logger from now on.
            c.Resolve<MessageCenter>().Logger = logger;
            c.Resolve<WorldManager>().Logger = logger;
            return logger;
        }).AsSingle().NonLazy();
        Container.Bind<ITimeService>().FromMethod(static c => new EngineTimeService(c.Resolve<ILogger>())).AsSingle();
        Container.Bind<IAssert>().To<EngineAssert>().AsSingle();
        Container.BindInterfacesAndSelfTo<SystemRandom>().FromMethod(static _ => new SystemRandom()).AsSingle();
        Container.BindFactory<int, IRandom, RandomFactory>().FromMethod(static (_, seed) => new SystemRandom(seed));
    }
}
