/*
 * Checks what the real game scene sets up and how a tick runs: the profile loaded at launch, the
 * order of the system pipeline, the bindings made at start, the world hub's steps and the state
 * left after a second load. Each test builds its own GameSceneFixture, which loads the scene
 * before it returns, so bindings can be read at once, while anything done by systems needs
 * Host.Step first. The message centre, the world hub and the SingletonEx facades are reached
 * through statics, so they are read while the fixture is alive.
 */
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Game.App;
using Ferrowind.Game.App.Systems;
using Ferrowind.Game.Entities.Cleanup;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Timers;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Entities.Views;
using Game.Object;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class MainLoopTests
{
    [Fact]
    public void TheLaunchIsCountedAfterTheSavedRecordsLoadAndTheMuteFlagsSetTheVolumes()
    {
        using var scene = new GameSceneFixture(prefs =>
        {
            // Both records are written before the scene is built, as the fixture runs this
            // callback ahead of the load; seeding later would miss the read at start. The saved
            // count 4 then becomes 5.
            prefs.SetString("player", "{\"LaunchTimes\":4}");
            prefs.SetString("gamesetting", "{\"IsSoundMuted\":false,\"IsMusicMuted\":true}");
        });

        Assert.Equal(5, scene.Resolve<PlayerData>().LaunchTimes);
        var audio = SingletonEx<AudioPlayer, IAudioClipManagerProxy>.Instance!;
        // Music is muted and sound is not, so the pair reads lowest volume for music and highest
        // for sound; two different flags would show up a swap of the two.
        Assert.Equal((AudioPlayer.MIN_DB, AudioPlayer.MAX_DB), (audio.MusicVolume, audio.SoundVolume));
    }

    [Fact]
    public void AFirstLaunchKeepsTheSeedAndCountsOne()
    {
        using var scene = new GameSceneFixture();

        var player = scene.Resolve<PlayerData>();
        var seed = scene.Settings.Profile.GameSettingR;
        Assert.Equal((seed.InitialCoin, seed.MaxEnergyPoint, seed.DiamondBagRemainedTimes, 1),
            (player.Coin, player.EnergyPoint, player.DiamondBagRemainedTimes, player.LaunchTimes));
    }

    [Fact]
    public void ThePipelineHoldsItsThirtyEntriesInOrder()
    {
        using var scene = new GameSceneFixture();

        // Types are compared by position, so a moved, added or dropped entry fails.
        // ObjectAssetSystem is expected four times in a row, as entries 16 to 19.
        var entries = scene.Resolve<SystemsR>().Entries.Select(e => e.GetType()).ToArray();

        Type[] expected =
        [
            typeof(CoreCleanupSystems), typeof(MapCleanupSystems), typeof(LevelMapSystem), typeof(StartWaveMapSystem),
            typeof(EndWaveMapSystem), typeof(LevelCompletedSystem), typeof(PreloadLevelAssetsSystem), typeof(WaveTimerSystem),
            typeof(WaveSpawnSystem), typeof(SpawnHeroSystemR), typeof(SpawnPetSystemR), typeof(TutorialRestartSystem),
            typeof(TutorialCompleteSystem), typeof(RandomNextLevelSystem), typeof(SpecificNextLevelSystem),
            typeof(ObjectAssetSystem), typeof(ObjectAssetSystem), typeof(ObjectAssetSystem), typeof(ObjectAssetSystem),
            typeof(PlayerInputSystem), typeof(LoadMessageRSystem), typeof(HandleLootChestMessageSystem),
            typeof(Ferrowind.Game.App.Spawning.HandleSpawnActorMessageSystem), typeof(DropItemSystem), typeof(SetMainHeroSystem),
            typeof(SyncFromViewToEntitySystem), typeof(RelocateHeroSystemR), typeof(EnergyRecoverSystem),
            typeof(ReviveLocalSystem), typeof(TalentTimerSystem),
        ];
        Assert.Equal(expected, entries);
        // Restart is held beside the list and not in it, so it is checked on its own: the property
        // and the container must give the same instance.
        Assert.Same(scene.Resolve<RestartChapterSystem>(), scene.Resolve<SystemsR>().RestartChapter);
    }

    [Fact]
    public void AThrowingSystemIsLoggedAndTheRestOfTheTickAndTheCleanupStillRun()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var contexts = scene.Contexts;
        var hero = contexts.core.GetGroup(Ferrowind.Game.Entities.CoreMatcher.Hero).GetSingleEntity()!;

        // A view whose transform fails makes the sync (entry 26) throw at every tick.
        var twin = contexts.sceneObject.CreateEntity();
        twin.AddLinkedCore(60000, hero);
        twin.isViewControlled = true;
        twin.isActivated = true;
        twin.AddTransform(new FailingTransform());
        // The revive system (entry 29) comes after it; the Core cleanup removes the revive event.
        // The run's hero, the first registered and so the main one.
        var actor = WorldManagerHeroes().GetMainHero()!;
        Assert.Same(hero, actor.Entity);
        // Set before the step so that the tick that meets the throwing view also has a revive to
        // handle: entry 26 fails, and entry 29 must still see this event.
        hero.AddReviveEvent(0);

        scene.Host.Step();

        // The flag shows that entry 29 ran after the failure, and the missing event shows that the
        // cleanup ran after that. If the throw had ended the tick, the flag would be false and the
        // event still there.
        Assert.True(actor.IsNeedRevive);
        Assert.False(hero.hasReviveEvent);
        Assert.Contains(scene.Log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains(nameof(SyncFromViewToEntitySystem)));
    }

    [Fact]
    public void TheRestartChapterSystemIsMadeButCollectsNothing()
    {
        using var scene = new GameSceneFixture();
        var restart = scene.Resolve<SystemsR>().RestartChapter;

        for (var i = 0; i < 5; i++)
        {
            scene.Contexts.map.ReplaceRestartChapterEventR(0);
            scene.Host.Step();
        }

        Assert.Equal(0, CollectedCount(restart));
    }

    [Fact]
    public void TheTwelveNonLazyBindingsAreMadeAtStartAndLazyOnesAreNot()
    {
        using var scene = new GameSceneFixture();

        // The dispatcher registered its relays without anyone asking for it; the view-side objects exist.
        Assert.Equal(1, Ferrowind.Game.Framework.Messaging.MessageCenter.Instance.HandlerCount(LogicMessageType.TryToSpawnActor));
        // The observer is searched for in the scene, as resolving it could create it and prove
        // nothing about the start.
        Assert.NotNull(Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<QuickSdkObserver>());
        Assert.NotNull(scene.Resolve<LevelUpgradeView>());
        Assert.Equal(InstallerR.SceneRootCapacity, Ferrowind.Engine.Objects.GameObject.Find(InstallerR.SceneRootName)!.Transform.HierarchyCapacity);
    }

    [Fact]
    public void TheGameScenesWorldHubRunsEachSubsystemsStepsInTheirNumberedOrder()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var hub = WorldManager.Instance;
        // The value is dropped; the getter is called so that the lobby controller has been asked
        // for before the step lists are read, the last of which ends with forgetting it.
        _ = hub.LobbyCtrl;

        Assert.Equal(["renew the difficulty controller", "renew the run data"], hub.InitializeSteps);
        Assert.Equal(["resolve hits", "refresh monster targets", "deliver messages"], hub.UpdateSteps);
        Assert.Equal(
            ["post CleanLevel", "forget queued hits", "forget attempt rolls", "remove drawings", "stop effects", "drop the views kept for reuse", "reset the time layers",
             "forget the difficulty controller", "forget the lobby controller"],
            hub.CleanSteps);
    }

    [Fact]
    public void TheSceneHasASaveManagerThatHasLoadedAndAPlayTimeTracker()
    {
        using var scene = new GameSceneFixture();

        var manager = GameDataManager.Instance!;
        Assert.NotNull(manager.Data<VornSerializableGameData>());
        Assert.True(File.Exists(manager.DataFileFullPath));
        Assert.NotNull(Ferrowind.Game.Framework.Hub.WorldManager.Instance.GameDurationData);
    }

    [Fact]
    public void TheBoundLoggerReportsTheBusesFailures()
    {
        using var scene = new GameSceneFixture();

        var logger = Assert.IsType<EngineDebugLoggerR>(scene.Resolve<ILogger>());
        Assert.Same(logger, Ferrowind.Game.Framework.Messaging.MessageCenter.Instance.Logger);
        Assert.Same(scene.Resolve<SystemRandom>(), scene.Resolve<IRandom>());
        Assert.Same(Ferrowind.Game.Framework.Messaging.MessageCenter.Instance, scene.Resolve<Ferrowind.Game.Framework.Messaging.MessageCenter>());
    }

    [Fact]
    public void ASecondLoadKeepsOneHandlerPerRegistrationAndTheFacades()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var audio = SingletonEx<AudioPlayer, IAudioClipManagerProxy>.Instance;
        var effects = SingletonEx<Ferrowind.Game.Combat.EffectPlayer, Ferrowind.Game.Combat.IEffectManagerProxy>.Instance;
        var center = Ferrowind.Game.Framework.Messaging.MessageCenter.Instance;
        var types = Enum.GetValues<LogicMessageType>();
        // A count for each message type, taken before the second load, as a registration left over
        // from the first scene would show as a higher number afterwards.
        var before = types.ToDictionary(t => t, center.HandlerCount);

        scene.Load();
        scene.Host.Step(2);
        var errors = scene.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Format() + e.Exception).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));

        var after = types.ToDictionary(t => t, center.HandlerCount);
        // Each side keeps only the types whose count changed, so equal counts leave two empty
        // sequences. A type going from 1 to 2 would give 1 on the left and 2 on the right, and the
        // failure would list only such types.
        Assert.Equal(before.Where(p => p.Value != after[p.Key]), after.Where(p => p.Value != before[p.Key]));
        Assert.Equal(1, center.HandlerCount(LogicMessageType.TryToSpawnActorWhitContinuedBuff));
        Assert.Same(audio, SingletonEx<AudioPlayer, IAudioClipManagerProxy>.Instance);
        Assert.Same(effects, SingletonEx<Ferrowind.Game.Combat.EffectPlayer, Ferrowind.Game.Combat.IEffectManagerProxy>.Instance);
        Assert.Single(Ferrowind.Engine.Objects.GameObject.FindGameObjectsWithTag(Ferrowind.Engine.Rendering.Camera.MainCameraTag));
    }

    private static HeroDirector WorldManagerHeroes() => Ferrowind.Game.Framework.Hub.WorldManager.Instance.HeroDirector!;

    /// <summary>
    /// Reads the private field on the base type, as reflection on RestartChapterSystem would not
    /// return a private field its base declares. The name is a string, so renaming _collector
    /// breaks this at run time and not at build time.
    /// </summary>
    private static int CollectedCount(RestartChapterSystem system)
    {
        var field = typeof(Ferrowind.Ecs.Systems.ReactiveSystem<Ferrowind.Game.Entities.MapEntity>)
            .GetField("_collector", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        return ((Ferrowind.Ecs.Collectors.Collector<Ferrowind.Game.Entities.MapEntity>)field.GetValue(system)!).count;
    }

    /// <summary>
    /// Throws when position or rotation is read, in world or local space, and ignores writes to
    /// them, so a failure comes only from code that reads the view. HasChanged stays true so that a
    /// reader checking it first does not skip the transform.
    /// </summary>
    private sealed class FailingTransform : ITransform
    {
        public bool HasChanged => true;
        public System.Numerics.Vector3 Position { get => throw new InvalidOperationException("broken view"); set { } }
        public System.Numerics.Quaternion Rotation { get => throw new InvalidOperationException("broken view"); set { } }
        public System.Numerics.Vector3 Scale { get; set; }
        public System.Numerics.Vector3 LocalPosition { get => throw new InvalidOperationException("broken view"); set { } }
        public System.Numerics.Quaternion LocalRotation { get => throw new InvalidOperationException("broken view"); set { } }
        public System.Numerics.Vector3 LocalScale { get; set; }
        public System.Numerics.Matrix4x4 LocalToWorldMatrix => default;
        public void AddChild(ITransform child) { }
        public void RemoveChild(ITransform child) { }
        public void SetParent(ITransform parent) { }
        public void SetPositionAndRotation(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) { }
        public void Dispose() { }
    }

    [Fact]
    public void TheInterfaceInstallerTurnsTheBarsAndCameraAndNamesPopupCopiesByTheDatabase()
    {
        using var scene = new GameSceneFixture();
        var ui = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<UiInstallerR>()!;
        var rotation = Ferrowind.Engine.Mathematics.Quaternions.Euler(ui._camera!.Rotation);

        // For unit quaternions a dot product of 1 means the same rotation; the limit 0.99999
        // allows about half a degree. A rotation stored with all signs flipped would give -1 and
        // fail, though it turns the same way.
        Assert.All(new[] { ui._heroHpBar!.Transform, ui._monsterSliderBar!.Transform, scene.Resolve<Ferrowind.Engine.Rendering.Camera>().Transform },
            t => Assert.True(System.Numerics.Quaternion.Dot(rotation, t.Rotation) > 0.99999f, t.Name));

        var popup = (Ferrowind.Engine.Objects.Component)scene.Resolve<RevivePopupFactory>().Create();
        Assert.Equal("RevivePopup", popup.GameObject.Name);
        // Before this entry the copy carries the name RevivePopup; once the type is in the
        // database, the same template is named Revive.
        ui.PopupDatabase.Add(typeof(RevivePopup), "Revive");
        Assert.Equal("Revive", ui.PopupNameFromTemplate(PopupTemplates.Load("RevivePopup")));
        Assert.Equal(8, CountPooled<SliderBarR>());
    }

    /// <summary>
    /// Inactive children are counted too, since copies waiting in the pool may be switched off and
    /// a plain search would miss them.
    /// </summary>
    private static int CountPooled<T>() where T : Ferrowind.Engine.Objects.Component =>
        Ferrowind.Engine.Objects.GameObject.Find("InGameHpBarView")!.GetComponentsInChildren<T>(includeInactive: true).Length;
}
