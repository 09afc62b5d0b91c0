/*
 * Collects the game scene's entity systems in a fixed order and runs them one at a time, each
 * behind its own exception barrier. The constructor passes the injected systems to Add, which
 * records them for Entries and lets the base class file them into its per-phase lists. Initialize,
 * Execute, Cleanup and TearDown each walk one of those inherited lists and send every element
 * through Guard. A failure therefore ends only that system's step, and Guard reports it to the
 * logger wrapped in a SystemFailedException.
 */
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.App.Factories;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.App.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Cleanup;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Items;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Timers;

namespace Ferrowind.Game.App;

/// <summary>
/// The game scene's ordered pipeline of entity systems. A system that throws is logged and skipped for that step;
/// the rest of the tick, and the cleanup, still run.
/// </summary>
public sealed class SystemsR : Feature
{
    private readonly ILogger _logger;
    /// <summary>
    /// Filled only by Add, so it follows the constructor's order whatever phases a system takes
    /// part in.
    /// </summary>
    private readonly List<ISystem> _entries = new();

    public SystemsR(
        CoreCleanupSystems coreCleanup, MapCleanupSystems mapCleanup,
        LevelMapSystem levelMap, StartWaveMapSystem startWaveMap, EndWaveMapSystem endWaveMap,
        LevelCompletedSystem levelCompleted, PreloadLevelAssetsSystem preloadLevelAssets, WaveTimerSystem waveTimer,
        WaveSpawnSystem waveSpawn, SpawnHeroSystemR spawnHero, SpawnPetSystemR spawnPet,
        TutorialRestartSystem tutorialRestart, TutorialCompleteSystem tutorialComplete,
        RandomNextLevelSystem randomNextLevel, SpecificNextLevelSystem specificNextLevel,
        ObjectAssetSystem.Factory objectAssetSystems, ObjectTypeFactory objectTypeFactory,
        SceneObjectFactoryR sceneObjectFactory, MarkerFactoryR markerFactory, EquipmentFactoryR equipmentFactory,
        CoreContext core,
        PlayerInputSystem playerInput, LoadMessageRSystem loadMessage, HandleLootChestMessageSystem handleLootChest,
        HandleSpawnActorMessageSystem handleSpawnActor, DropItemSystem dropItem, SetMainHeroSystem setMainHero,
        SyncFromViewToEntitySystem syncFromView, RelocateHeroSystemR relocateHero, EnergyRecoverSystem energyRecover,
        ReviveLocalSystem reviveLocal, TalentTimerSystem talentTimer,
        RestartChapterSystem restartChapter, ILogger logger)
        : base(nameof(SystemsR))
    {
        _logger = logger;
        // The sequence of these calls is the pipeline's order; moving a line moves that system in
        // Entries and changes what has already run before it.
        Add(coreCleanup);
        Add(mapCleanup);
        Add(levelMap);
        Add(startWaveMap);
        Add(endWaveMap);
        Add(levelCompleted);
        Add(preloadLevelAssets);
        Add(waveTimer);
        Add(waveSpawn);
        Add(spawnHero);
        Add(spawnPet);
        Add(tutorialRestart);
        Add(tutorialComplete);
        Add(randomNextLevel);
        Add(specificNextLevel);
        // This group and the next split the typed objects on ObjectR: an entity with CoreId and
        // ObjectType lands here while it lacks ObjectR, and in the scene object group once it has
        // it, so the two factories never match the same entity at the same moment.
        Add(objectAssetSystems.Create(objectTypeFactory,
            core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.ObjectType).NoneOf(CoreMatcher.ObjectR)),
            static entity => entity.objectType.Value));
        Add(objectAssetSystems.Create(sceneObjectFactory,
            core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.ObjectType, CoreMatcher.ObjectR)),
            static entity => entity.objectType.Value));
        // Neither this matcher nor the equipment one excludes ObjectType, so an entity that
        // carries both components matches an object group as well. The selector reads the same
        // component the matcher demands, so the value is there to read.
        Add(objectAssetSystems.Create(markerFactory,
            core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.MarkerType)),
            static entity => entity.markerType.Value));
        Add(objectAssetSystems.Create(equipmentFactory,
            core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.EquipmentIdR)),
            static entity => entity.equipmentIdR.Value));
        Add(playerInput);
        Add(loadMessage);
        Add(handleLootChest);
        Add(handleSpawnActor);
        Add(dropItem);
        Add(setMainHero);
        Add(syncFromView);
        Add(relocateHero);
        Add(energyRecover);
        Add(reviveLocal);
        Add(talentTimer);

        // Constructed with the pipeline but never run: switched off so its collector does not hold every restart
        // event (and its holder entity) for the rest of the scene.
        RestartChapter = restartChapter;
        restartChapter.Deactivate();
    }

    /// <summary>The pipeline's entries in the order they were added.</summary>
    public IReadOnlyList<ISystem> Entries => _entries;

    /// <summary>
    /// Not passed to Add, so it is missing from Entries and the phase loops here do not reach it,
    /// TearDown included.
    /// </summary>
    public RestartChapterSystem RestartChapter { get; }

    /// <summary>
    /// Both halves are needed: the list feeds Entries, while the base call is what makes the system
    /// reachable from the phase loops.
    /// </summary>
    public override Ferrowind.Ecs.Systems.Systems Add(ISystem system)
    {
        _entries.Add(system);
        return base.Add(system);
    }

    public override void Initialize()
    {
        // The barrier sits inside the loop, so a system that fails to initialize does not keep the
        // later ones from starting. It also stays in the execute list and is still run each tick.
        foreach (var system in _initializeSystems)
            Guard(system, static s => s.Initialize());
    }

    public override void Execute()
    {
        foreach (var system in _executeSystems)
            Guard(system, static s => s.Execute());
    }

    public override void Cleanup()
    {
        foreach (var system in _cleanupSystems)
            Guard(system, static s => s.Cleanup());
    }

    public override void TearDown()
    {
        foreach (var system in _tearDownSystems)
            Guard(system, static s => s.TearDown());
    }

    /// <summary>
    /// Generic so that one barrier serves all four phases; the static lambdas capture nothing and
    /// get the system as an argument.
    /// </summary>
    private void Guard<T>(T system, Action<T> step)
    {
        try
        {
            step(system);
        }
        catch (Exception ex)
        {
            // The wrapper puts the system's type name in front of the message, as in
            // "WaveTimerSystem failed: ...", and keeps the caught exception as its inner one,
            // stack trace included.
            _logger.Exception(new SystemFailedException(system!, ex), null);
        }
    }
}

/// <summary>A pipeline system threw; carries which one.</summary>
public sealed class SystemFailedException(object system, Exception inner)
    : Exception($"{system.GetType().Name} failed: {inner.Message}", inner)
{
    /// <summary>
    /// Typed as object because Guard may hand over an element of any phase list.
    /// </summary>
    public object System { get; } = system;
}
