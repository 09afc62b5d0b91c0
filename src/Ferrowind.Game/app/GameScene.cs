using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Game.Ui.Dialogs;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Profile.PlayTime;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui;

namespace Ferrowind.Game.App;

/// <summary>
/// The game scene, built in code as an editor would have laid it out: the managers and directors, the world
/// object, the camera rig, the interface canvas with the joystick's place and the objects its installer refers to,
/// and the scene context whose container the installers fill. Later subsystems add their objects in
/// <see cref="Build"/> beside the ones below.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>Released templates the game's loop keeps loaded: about three levels' monsters and markers.</summary>
    public const int KeptTemplates = 48;

    /// <summary>Registers the scene under <see cref="Name"/>; loading it builds it and starts the launch's run.</summary>
    public static void Register(GameLaunch launch, DeviceServices device, string? contentRoot = null) =>
        SceneManager.Register(Name, _ => Build(launch, device, new GameSceneSettings(contentRoot ?? Profile.Settings.SettingsLoader.DefaultContentRoot)));

    /// <summary>Lays out the scene's objects in the active scene and runs its container.</summary>
    public static SceneContainer Build(GameLaunch launch, DeviceServices device, GameSceneSettings settings)
    {
        // The item icons are painted by workers while the scene is built; the heads-up display waits for them.
        settings.Profile.ItemDisplaySettings.PaintAhead();
        settings.RegisterTemplates(GameLoop.RequireCurrent().Assets);
        if (launch.Seed is { } seed)
            EngineRandom.InitState(seed);

        // Managers and directors register with the world hub as they wake; the world object wakes after them.
        var managers = new GameObject("Managers");
        var input = managers.AddComponent<InputManager>();
        // The mobile strategy the world selects when it wakes reads the joystick through this.
        input._input = managers.AddComponent<CharacterInput>();
        managers.AddComponent<InputMessageDispatcher>();
        var cameras = managers.AddComponent<CameraManager>();
        var effects = managers.AddComponent<EffectManager>();
        effects.MaxAliveTime = settings.CombatContent.Effects.MaxAliveTime;
        effects.SetEffectList(settings.CombatContent.CreateEffectList(GameLoop.RequireCurrent().Assets));
        managers.AddComponent<TimeManager>();
        managers.AddComponent<AudioClipManager>().Configure(settings.AudioClips.ToConfigs());
        managers.AddComponent<AudioSourceDirector>();
        SceneAudio.Build(AudioClipType.BackGround_World1);
        managers.AddComponent<LocalizationManager>()._setting = settings.Localization;
        ScreenFade.Build();
        var directors = new GameObject("Directors");
        directors.AddComponent<AttackCollisionDirector>();
        directors.AddComponent<HeroDirector>();
        directors.AddComponent<EnemyDirector>();
        directors.AddComponent<BulletDirector>();
        directors.AddComponent<GhostDirector>().Setting = settings.Ghosts;
        directors.AddComponent<GuardDirector>();
        directors.AddComponent<BossDirector>().Templates = settings.StagedBosses;
        var gameData = new GameObject("GameData");
        var saves = gameData.AddComponent<GameDataManager>();
        var playTime = gameData.AddComponent<GameDurationData>();

        var camera = BuildCameraRig();
        // The game scene has no lobby camera: both camera types are the in-game one.
        cameras.SetCameraMap(camera, camera);
        BuildDirectionTip();
        var light = new GameObject("Main Light");
        light.AddComponent<Light>().Intensity = 0.9f;
        light.Transform.Rotation = Quaternions.Euler(50f, -30f, 0f);

        // The view templates of the last few levels stay loaded once let go: a level that wants one again takes it as
        // it is instead of building it in its first frame.
        GameLoop.RequireCurrent().Assets.KeepReleased = KeptTemplates;

        var world = new GameObject("World");
        var worldData = world.AddComponent<WorldData>();
        worldData.ItemSettings = settings.Profile.ItemSettings;
        worldData.ItemDisplaySettings = settings.Profile.ItemDisplaySettings;
        worldData.HeroInfoSetting = settings.Profile.HeroInfoSetting;
        worldData.GameSettings = settings.Profile.GameSettings;
        worldData.EquipmentDropTablesR = settings.Profile.EquipmentDropTablesR;
        worldData.HeroUpgradeSetting = settings.HeroUpgrade;
        worldData.EnemyUpgradeSetting = settings.Enemies.Upgrade;
        worldData.MonsterTemplates = settings.Enemies.Templates;
        worldData.DegreeOfDifficulty = new Game.Enemies.DegreeOfDifficulty();
        worldData.RichTextSetting = RichTextSetting.CreateDefault();
        worldData.CustomInputSetting = settings.KeyBindings;
        worldData.HeroSetting = settings.Heroes;
        // Drawings (aiming lines, range rings) are copies of one line, coloured by purpose.
        worldData.LineRendererTemplate = GameLoop.RequireCurrent().Assets.Load<GameObject>(CombatContent.LineTemplatePath);
        worldData._drawColorMap = DrawViews.DefaultColours();
        Singleton<DrawManager>.Instance.SetDefaultColorTable(worldData._drawColorMap);
        world.AddComponent<RangeCircles>();

        var ui = BuildCanvas(settings, camera);
        // The bosses' intro and outro dialogs play over the arena; the ending follows the fall of the last adventure
        // level's boss. Both lay out their boxes and slides when they first play, not as the scene starts.
        StoryDialogView.Build(ui.Transform, settings.StoryDialogs, viewOnFirstUse: true);
        EndingSequenceView.Build(ui.Transform, settings.StoryDialogs, LastAdventureLevel(settings.Map), launch.PlayEnding, viewOnFirstUse: true);
        // The screens' navigation graph and its pages, and the bridge that starts and ends runs from it.
        RunScreens.Build().GameObject.AddComponent<ScreenUiMessager>();
        // Equipment picked up in a run joins the profile.
        new GameObject("EquipmentCollector").AddComponent<EquipmentCollector>();

        var context = new GameObject("SceneContext").AddComponent<SceneContainer>();
        context.Installers.Add(new DeviceInstaller(device, Time.WallClock));
        context.Installers.Add(new InstallerR(settings, GameSceneSettings.LoadNavMeshSurfaceTemplate()));
        context.Installers.Add(ui);
        context.Installers.Add(new TraceInstallerR(settings.Analytics, device.Locale.SystemLanguage));
        context.Installers.Add(new SceneObjectsInstaller(launch, saves, playTime));
        context.Run();
        return context;
    }

    private static InGameCameraController BuildCameraRig()
    {
        var rig = new GameObject("CameraRig");
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        cameraObject.AddComponent<AudioListener>();
        var controller = cameraObject.AddComponent<InGameCameraController>();
        var rotation = controller.WorldRotation;
        cameraObject.Transform.Rotation = rotation;
        cameraObject.Transform.Position = -Vector3.Transform(Vector3.UnitZ, rotation) * 16f;
        // The hero starts at the origin: the camera keeps this offset from it.
        controller._mobileDesiredOffset = cameraObject.Transform.Position;
        return controller;
    }

    // The arrow at the hero's feet that shows where the stick points.
    private static void BuildDirectionTip()
    {
        var tip = new GameObject("CharacterDirTip").AddComponent<CharacterDirTipUI>();
        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(tip.Transform, false);
        var shaft = arrow.AddComponent<ShapeRenderer>();
        shaft.Shape = PrimitiveShape.Box;
        shaft.Size = new Vector3(0.12f, 0.02f, 0.7f);
        shaft.Center = new Vector3(0f, 0f, 0.95f);
        shaft.Color = new Color(1f, 0.85f, 0.3f);
        var head = new GameObject("Head");
        head.Transform.SetParent(arrow.Transform, false);
        head.Transform.LocalPosition = new Vector3(0f, 0f, 1.35f);
        head.Transform.LocalRotation = Quaternions.Euler(0f, 45f, 0f);
        var point = head.AddComponent<ShapeRenderer>();
        point.Shape = PrimitiveShape.Box;
        point.Size = new Vector3(0.3f, 0.02f, 0.3f);
        point.Color = new Color(1f, 0.85f, 0.3f);
        tip._displayObject = arrow;
        arrow.SetActive(false);
    }

    /// <summary>The level the adventure ends on: the last of the wave levels (the first is the tutorial).</summary>
    public static string? LastAdventureLevel(MapSettingR map) => map.WaveLevelDatas.Length > 1 ? map.WaveLevelDatas[^1].Map : null;

    private static UiInstallerR BuildCanvas(GameSceneSettings settings, InGameCameraController camera)
    {
        InterfaceFactory.CreateEventSystem();
        var canvas = InterfaceFactory.CreateScreenCanvas("Canvas", new Vector2(1280f, 720f)).GameObject;
        // The joystick's place: the lower left of the screen, where a drag moves the hero.
        var place = InterfaceFactory.CreateRect(canvas.Transform, "Joystick");
        place.Place(Vector2.Zero, new Vector2(40f, 40f), new Vector2(320f, 320f), Vector2.Zero);
        var joystick = JoystickR.Build(place);
        if (WorldManager.Instance.InputManager?._input is { } characterInput)
            characterInput._joystick = joystick;

        // The bars over the world are world-space canvases of their own, outside the screen canvas.
        var heroHpBar = HeroHpBar.Build();
        var barView = new GameObject("InGameHpBarView").AddComponent<InGameHpBarViewR>();
        new GameObject("InGameSkillCardTimerView").AddComponent<InGameSkillCardTimerViewR>();
        BossHpBar.Build(canvas.Transform, InRunHud.Build(canvas.Transform).GameObject);
        var damageView = Child(canvas, "DamageFloatBarView").AddComponent<DamageFloatBarViewR>();
        var portalView = PortalActivatorView.Build(canvas.Transform);

        // Templates sleep inactive in the scene; the pooled factories copy them.
        var templates = Child(canvas, "Templates");
        templates.SetActive(false);
        var worldTemplates = new GameObject("WorldBarTemplates");
        worldTemplates.SetActive(false);
        var monsterBar = SliderBarR.BuildTemplate(worldTemplates.Transform);
        var skillCardBar = TimerBar.BuildTemplate(worldTemplates.Transform);
        Ferrowind.Game.Ui.Hud.DamageFloatTemplates.Build(templates.Transform, damageView);
        // The in-run display: the active-item bar, the inventory button and page.
        var hud = Ferrowind.Game.Ui.Hud.HudBuilder.Build(canvas.Transform, templates.Transform);
        // The mini-map lies under the inventory page and the dialogs, which cover it while they are open.
        var miniMap = Ferrowind.Game.Ui.Hud.HudBuilder.BuildMiniMap(canvas.Transform, templates.Transform);
        miniMap.Transform.SetSiblingIndex(hud.InventoryPage.Transform.GetSiblingIndex());
        // The back key closes the inventory page and the altar's dialog.
        if (GameObject.FindAnyObjectOfType<InputMessageDispatcher>() is { } dispatcher)
            dispatcher._controlUis = [hud.InventoryPage.GameObject, hud.Sacrifice.GameObject];
        var notifications = Child(canvas, "NotificationView").AddComponent<NotificationViewR>();
        notifications._inGame = Ferrowind.Game.Ui.Hud.NotificationPopup.BuildTemplate(templates.Transform, inGame: true);
        notifications._menu = Ferrowind.Game.Ui.Hud.NotificationPopup.BuildTemplate(templates.Transform, inGame: false);

        var installer = canvas.AddComponent<UiInstallerR>();
        installer._settings = settings.Profile.UiSettings;
        installer._camera = camera;
        installer._interfaceCamera = InterfaceCamera.Build();
        portalView._uiCamera = installer._interfaceCamera.Camera;
        hud.Labels._uiCamera = installer._interfaceCamera.Camera;
        installer._heroHpBar = heroHpBar;
        installer._monsterSliderBar = monsterBar;
        installer._skillCardSliderBar = skillCardBar;
        installer._view = barView;
        installer._damageFloatBarView = damageView;
        return installer;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>Binds the scene's own objects that services ask for, the launch and its road, and the development launch's run starter.</summary>
    private sealed class SceneObjectsInstaller(GameLaunch launch, GameDataManager saves, GameDurationData playTime) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(saves);
            Container.BindInstance(playTime);
            Container.BindInstance(launch);
            Container.BindInstance(launch.Road);
            // The log listens before the development launch starts its first run.
            Container.BindInterfacesAndSelfTo<RunLog>().AsSingle();
            Container.BindInterfacesAndSelfTo<RunStarter>().AsSingle();
        }
    }
}
