using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Profile.Settings.Views;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Factories;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.App.Systems;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Entities.Cleanup;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Profile.Timers;
using Ferrowind.Game.Ui;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.App;

/// <summary>
/// The world's installer of the game scene: the profile records and their store, the configuration assets, the
/// services, the entity contexts, the pipeline's systems, the view factories under a new scene root, the main
/// loop, the message bus, the hero message dispatcher, the process-wide facades and the platform adapters.
/// </summary>
public sealed class InstallerR : Installer
{
    /// <summary>The scene root under which every entity view is created.</summary>
    public const string SceneRootName = "__object__";

    public const int SceneRootCapacity = 2048;

    private readonly GameSettingR _game;
    private readonly MapSettingR _map;
    private readonly ViewObjectsR _objects;
    private readonly ResourceViewSettings _resourceViewSettings;
    private readonly NavMeshSurface _navMeshSurfaceTemplate;
    private readonly HeroUpgradeSetting _heroUpgradeSetting;
    private readonly DropTablesR _dropTables;
    private readonly EquipmentSetting _equipmentSetting;
    private readonly LevelChests _levelChests;
    private readonly InputSetting _inputSetting;
    private readonly TalentSetting _talentSetting;
    private readonly PetSetting _petSetting;
    private readonly ItemTexts _itemTexts;
    private readonly StoreProductSetting _storeProductSetting;
    private readonly ProfileSettingFiles _files;

    public InstallerR(GameSceneSettings settings, NavMeshSurface navMeshSurfaceTemplate)
    {
        _files = settings.Profile;
        _game = _files.GameSettingR;
        _map = settings.Map;
        _objects = settings.ViewObjects;
        _resourceViewSettings = settings.ResourceViews;
        _navMeshSurfaceTemplate = navMeshSurfaceTemplate;
        _heroUpgradeSetting = settings.HeroUpgrade;
        _dropTables = _files.DropTablesR;
        _equipmentSetting = _files.EquipmentSetting;
        _levelChests = _files.LevelChests;
        _inputSetting = settings.Input;
        _talentSetting = _files.TalentSetting;
        _petSetting = _files.PetSetting;
        _itemTexts = _files.ItemTexts;
        _storeProductSetting = settings.StoreProducts;
    }

    /// <summary>The scene root made by the last installation.</summary>
    public GameObject? SceneRoot { get; private set; }

    public override void InstallBindings()
    {
        var clock = Time.WallClock;

        // 1-3: the five profile records, the new player seeded from the meta settings, and their store.
        Container.BindInterfacesAndSelfTo<PlayerData>().FromInstance(NewProfile.CreatePlayerData(_game, clock));
        Container.BindInterfacesAndSelfTo<TalentData>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameSettingData>().AsSingle();
        Container.BindInterfacesAndSelfTo<EquipmentData>().AsSingle();
        Container.BindInterfacesAndSelfTo<PetData>().FromMethod(static c => new PetData(c.Resolve<IWallClock>().UtcNow)).AsSingle();
        Container.Bind<ProfileRecordChecks>().FromInstance(new ProfileRecordChecks(_equipmentSetting, _talentSetting, _petSetting, _map.WaveLevelDatas.Length));
        Container.Bind<IPlayerPreferences>().To<EnginePlayerPrefs>().AsSingle();

        // 4-5: the configuration assets.
        Container.Bind<ILoggerSettings>().FromInstance(_game);
        Container.BindInstances(_game, _map, _objects, _dropTables, _levelChests, _files.TreasureChest);
        Container.BindInstances(_resourceViewSettings, _equipmentSetting, _inputSetting, _talentSetting, _petSetting);
        Container.BindInstances(_itemTexts);

        // 6-7: services.
        Container.Bind<ILogger>().FromMethod(static c =>
        {
            var logger = new EngineDebugLoggerR(c.Resolve<ILoggerSettings>());
            // Failing handlers and directors are reported through the bound logger from now on.
            c.Resolve<MessageCenter>().Logger = logger;
            c.Resolve<WorldManager>().Logger = logger;
            return logger;
        }).AsSingle();
        Container.Bind<ITimeService>().FromMethod(static c => new EngineTimeService(c.Resolve<ILogger>())).AsSingle();
        Container.Bind<IAssert>().To<EngineAssert>().AsSingle();
        // A launch with a seed draws the same run every time; without one, a new run each start.
        Container.BindInterfacesAndSelfTo<SystemRandom>()
            .FromMethod(static c => c.TryResolve<GameLaunch>()?.Seed is { } seed ? new SystemRandom(seed) : new SystemRandom()).AsSingle();
        Container.BindFactory<int, IRandom, RandomFactory>().FromMethod(static (_, seed) => new SystemRandom(seed));
        Container.BindInterfacesAndSelfTo<LevelDataJsonFormatter>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelFactory>().AsSingle();

        // 8: the entity contexts.
        var contexts = Contexts.sharedInstance;
        // The contexts outlive the scene; the views of an earlier game scene went with it, so their twins go too.
        contexts.sceneObject.DestroyAllEntities();
        Container.BindInstance(contexts);
        Container.BindInstance(contexts.core);
        Container.BindInstance(contexts.map);
        Container.BindInstance(contexts.sceneObject);

        // 9: the systems, in the pipeline's binding order.
        Container.BindInterfacesAndSelfTo<CoreCleanupSystems>().AsSingle();
        Container.BindInterfacesAndSelfTo<MapCleanupSystems>().AsSingle();
        Container.BindInterfacesAndSelfTo<SystemsR>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelMapSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<RandomNextLevelSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<SpecificNextLevelSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<PlayerInputSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<LoadMessageRSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<HandleLootChestMessageSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<HandleSpawnActorMessageSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<DropItemSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<SetMainHeroSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<RelocateHeroSystemR>().AsSingle();
        Container.BindInterfacesAndSelfTo<SpawnHeroSystemR>().AsSingle();
        Container.BindInterfacesAndSelfTo<SpawnPetSystemR>().AsSingle();
        Container.BindInterfacesAndSelfTo<SyncFromViewToEntitySystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<EnergyRecoverSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<RestartChapterSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<TalentTimerSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<WaveSpawnSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<WaveTimerSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<StartWaveMapSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<EndWaveMapSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelCompletedSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<TutorialRestartSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<TutorialCompleteSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<ReviveLocalSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<PreloadLevelAssetsSystem>().AsSingle();

        // 10-12: the view-creation systems' factory, the navigation surface, the view handles.
        Container.BindFactory<IObjectFactory, Ferrowind.Ecs.Groups.Group<CoreEntity>, Func<CoreEntity, int>, ObjectAssetSystem, ObjectAssetSystem.Factory>();
        Container.Bind<NavMeshSurface>().FromComponentInNewTemplate(_navMeshSurfaceTemplate.GameObject).AsSingle();
        Container.BindFactory<ObjectView, IObject, ObjectViewFactory>().FromMethod(static (c, view) => LocalLogicObject.For(view, c.Resolve<EquipmentSetting>(), c.Resolve<TalentSetting>()));

        // 13: the scene root of every entity view.
        SceneRoot = new GameObject(SceneRootName);
        SceneRoot.Transform.HierarchyCapacity = SceneRootCapacity;
        ObjectTransform root = SceneRoot.Transform;

        // 14-17: the view factories.
        Container.BindInterfacesAndSelfTo<SceneObjectFactoryR>().AsSingle().WithArguments(_objects.Objects, root);
        Container.BindInterfacesAndSelfTo<MarkerFactoryR>().AsSingle()
            .WithArguments(_objects.Markers.Select(static marker => marker.Template).ToArray(), root);
        var equipment = _equipmentSetting;
        Container.BindInterfacesAndSelfTo<EquipmentFactoryR>().AsSingle()
            .WithArguments(root, (Func<int, string>)(id => equipment.Equipments[id].ResourcePath));
        var resources = _resourceViewSettings;
        Container.BindInterfacesAndSelfTo<ObjectTypeFactory>().AsSingle()
            .WithArguments(root, (Func<int, string>)(type => resources.Assets[type]));

        // 18-23: ids, tear-down, the main loop, the hero dispatcher, hero tables, the message bus.
        Container.Bind<CoreIdGenerator>().FromMethod(static c =>
        {
            var logger = c.Resolve<ILogger>();
            var generator = new CoreIdGenerator(c.Resolve<IAssert>(), logError: message => logger.Error(message), logWarning: message => logger.Warning(message));
            generator.TrackLiveIdsOf(c.Resolve<CoreContext>());
            return generator;
        }).AsSingle();
        Container.BindInterfacesAndSelfTo<ResourceDestroyerR>().AsSingle();
        Container.BindInterfacesAndSelfTo<MainR>().AsSingle().NonLazy();
        // Also under IDisposable, so the container unregisters its handlers when the scene ends.
        Container.Bind(typeof(HeroMessageDispatcher), typeof(IDisposable)).To(typeof(HeroMessageDispatcher)).AsSingle().NonLazy();
        Container.BindInstance(_heroUpgradeSetting);
        // The bus and the hub belong to the loop, not to this scene: a second load binds the same ones.
        Container.BindInstance(MessageCenter.Instance);
        Container.BindInstance(WorldManager.Instance);

        // 24-26: the process-wide facades outlive the scene; a second installation keeps them.
        if (SingletonEx<EffectPlayer, IEffectManagerProxy>.Instance is null)
            SingletonEx<EffectPlayer, IEffectManagerProxy>.CreateSingleton(new EffectManagerProxy());
        if (SingletonEx<AudioPlayer, IAudioClipManagerProxy>.Instance is null)
            SingletonEx<AudioPlayer, IAudioClipManagerProxy>.CreateSingleton(new AudioClipManagerProxy());
        Container.Bind<FirebaseInitializer>().FromMethod(static _ => FirebaseInitializer.Instance).AsSingle();

        // 27-31: the pointer device, the store, payment and ads.
        // Also under IDisposable, so the container stops its sampling when the scene ends.
        Container.Bind(typeof(IMouseDevice), typeof(IDisposable)).To(typeof(EngineMouseTouchDevice)).AsSingle().NonLazy();
        Container.BindInstance(_storeProductSetting);
        Container.BindFactory<Payment, Payment.Factory>();
        BindAndroidSdk();
        BindAdsSdk();

        // The remaining data files, read by the scene's components rather than by the steps above.
        Container.BindInstances(_files.ItemSettings, _files.GameSettings, _files.EquipmentDropTablesR,
            _files.CharacterItemDropTable, _files.SacrificeItemDropTable, _files.SaveFileSettings);

        // Loot on the objects a level places, and the altar's offers (both end with the scene's container).
        Container.BindInstance(_files.PlacedLoot);
        Container.Bind(typeof(PlacedLoot), typeof(IDisposable)).To(typeof(PlacedLoot)).AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<SacrificeItemSystem>().AsSingle().NonLazy();
    }

    private void BindAndroidSdk()
    {
        Container.Bind<QuickSdkObserver>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.BindInstance(QuickSDK.getInstance);
        Container.BindInterfacesAndSelfTo<QuickSdkFacade>().AsSingle();
        Container.Bind<IPayment>().To<QuickPayment>().AsSingle();
    }

    private void BindAdsSdk() => Container.Bind<IRewardedVideoAds>().To<AndroidNativeAds>().AsSingle();
}
