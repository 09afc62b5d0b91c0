/*
 * Registers the session data, entity contexts, systems, factories and map services of the older
 * scene with the container. Everything is declared in InstallBindings, and objects are built only
 * when something resolves them. Systems are transient, so each request gets a new one, while data
 * that consumers must share is bound as single or as an existing instance.
 */
using Ferrowind.Ecs.Contexts;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.App.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Cleanup;
using Ferrowind.Game.Items;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Levels.Elements;

namespace Ferrowind.Game.App.Legacy;

/// <summary>
/// The composition root of the older arrangement of the game scene, in which entity systems drove hit points,
/// trigger contacts, monster activation and view state. Nothing installs it; it binds no pipeline and no main loop.
/// </summary>
public sealed class GameInstaller : Installer
{
    public override void InstallBindings()
    {
        // One object answers for both types, so code that reads the item history through the
        // interface sees the same session whose time stamps follow the map.
        Container.Bind(typeof(GameSessionData), typeof(IMajorItemGroupHistory)).To<GameSessionData>().AsSingle().CopyIntoAllSubContainers();
        Container.Bind<IChestItemLootSettings>().To<ChestItemLootSettings>().AsSingle();
        // The method runs when the generator is requested, not here, so it can resolve the
        // Contexts instance that is bound only further down.
        Container.Bind<CoreIdGenerator>().FromMethod(static c => new CoreIdGenerator(c.Resolve<Framework.Core.IAssert>(), c.Resolve<Contexts>()))
            .AsSingle().CopyIntoAllSubContainers();

        // Taking the shared static set instead of a new one keeps injected contexts and code that
        // uses Contexts.sharedInstance directly on the same entities.
        var contexts = Contexts.sharedInstance;
        Container.BindInstance(contexts);
        // Each context is bound under its own type and under IContext. IContext therefore has
        // three bindings and stands for the set, not for one context.
        Container.Bind(typeof(SceneObjectContext), typeof(IContext)).FromInstance(contexts.sceneObject);
        Container.Bind(typeof(CoreContext), typeof(IContext)).FromInstance(contexts.core);
        Container.Bind(typeof(MapContext), typeof(IContext)).FromInstance(contexts.map);

        Container.Bind<CoreCleanupSystems>().AsTransient();
        Container.Bind<MapCleanupSystems>().AsTransient();
        Container.Bind<ObjectAssetSystem>().AsTransient().CopyIntoAllSubContainers();
        Container.Bind<CoreTriggerDetectionSystem>().AsTransient();
        Container.Bind<ActiveDeactiveMonsterSystem>().AsTransient();
        Container.Bind<SyncFromViewToEntitySystem>().AsTransient();
        Container.Bind<SyncFromEntityToViewSystem>().AsTransient();
        // Besides the plain binding above, the factory lets a caller pass the contexts itself.
        Container.BindFactory<CoreContext, SceneObjectContext, SyncFromEntityToViewSystem, SyncFromEntityToViewSystem.Factory>();

        Container.Bind<GpeGlobalSpawnTriggerSystem>().AsTransient();
        Container.Bind<MonsterGlobalSpawnTriggerSystem>().AsTransient();
        Container.Bind<GuardGlobalSpawnTriggerSystem>().AsTransient();
        Container.Bind<WaveSpawnerGlobalSpawnTriggerSystem>().AsTransient();
        Container.Bind<LootChestSystem>().AsTransient();
        Container.Bind<LootMonsterSystem>().AsTransient();
        Container.Bind<SignalSpawnSystem>().AsTransient();
        Container.Bind<SpawnHeroSystem>().AsTransient();
        Container.Bind<ChangeHpSystem>().AsTransient();

        // Both factories build the same system; they are separate types because their parameter
        // lists differ and each needs a binding of its own.
        Container.BindFactory<CoreContext, AddHpChangedEvent, HandleHpChangedSourceSystem, HandleHpChangedSourceSystem.RemoteFactory>();
        Container.BindFactory<AddHpChangedEvent, HandleHpChangedSourceSystem, HandleHpChangedSourceSystem.LocalFactory>();
        Container.BindFactory<CoreContext, SceneObjectContext, ForwardHpChangedToViewSystem, ForwardHpChangedToViewSystem.Factory>();

        Container.Bind<RemoveHpChangedEventsSystem>().AsTransient();
        Container.BindFactory<CoreContext, RemoveHpChangedEventsSystem, RemoveHpChangedEventsSystem.Factory>();

        // The older arrangement read map files with the base library's binary object-graph serializer, which can
        // run code named by the file; the map element model's JSON formatter reads the same trees safely.
        Container.Bind<IMapFormatter>().To<JsonMapFormatter>().AsTransient();
        // Single, unlike the systems around it, so that consumers resolved from this container
        // work on the same map data.
        Container.Bind<MapRuntimeData>().AsSingle();
        Container.Bind<MapPropAssetSystem>().AsTransient();
        Container.Bind<MapNavAssetsSystem>().AsTransient();
        Container.Bind<MapTriggerSystem>().AsTransient();
        Container.Bind<MapTriggerDetectionSystem>().AsTransient();
        Container.Bind<PortalTriggerSystem>().AsTransient();
        Container.Bind<CreateLightSystem>().AsTransient();
        Container.Bind<SignalSpawnAllSystem>().AsTransient();
        Container.Bind<RandomMajorItemGroupSystem>().AsTransient();
    }
}
