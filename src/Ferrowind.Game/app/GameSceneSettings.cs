using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Profile.Settings.Views;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.App;

/// <summary>
/// What the game scene's installers are given: the configuration files read from the content folder (each
/// checked as it loads; a bad file fails naming the file and the field) and the templates built in code.
/// </summary>
public sealed class GameSceneSettings
{
    public const string NavMeshSurfaceTemplatePath = "templates/NavMeshSurface";

    public const string AudioMixerFile = "engine/audio-mixer.json";

    public GameSceneSettings(string contentRoot) : this(contentRoot, null)
    {
    }

    /// <summary>Reads the content, taking the audio mixer from <paramref name="mixerReading"/> when one is already under way.</summary>
    public GameSceneSettings(string contentRoot, Task<AudioMixer>? mixerReading)
    {
        // The engine's own files fail with an InvalidDataException naming the file and the field.
        PhysicsLayers.ThrowIfShippedFileFailed();
        var loader = new SettingsLoader(contentRoot);
        // The largest files are read side by side (the monsters' tables once the combat content they name is read)
        // and taken in this order, so a bad file fails as a one-by-one read would name it.
        var mixer = mixerReading ?? Task.Run(() => AudioMixer.Load(Path.Combine(contentRoot, AudioMixerFile)));
        var profile = Task.Run(() => ProfileSettingFiles.Load(contentRoot));
        var viewObjects = Task.Run(() => loader.Load<ViewObjectsR>(ViewObjectsR.File));
        var resourceViews = Task.Run(() => loader.Load<ResourceViewSettings>(ResourceViewSettings.File));
        var map = Task.Run(() => MapSettingFile.Load(contentRoot));
        var combat = Task.Run(() => Game.Combat.CombatContent.Load(loader));
        var localization = Task.Run(() => LocalizationFile.Load(contentRoot));
        var heroes = Task.Run(() => loader.Load<HeroSetting>(HeroSetting.File));
        var enemies = Task.Run(() => Game.Enemies.EnemyContent.Load(loader, Take(combat)));
        var ghosts = Task.Run(() => loader.Load<Game.Enemies.Ghosts.GhostSetting>(Game.Enemies.Ghosts.GhostSetting.File));
        AudioMixer = Take(mixer);
        Profile = Take(profile);
        ViewObjects = Take(viewObjects);
        ResourceViews = Take(resourceViews);
        Map = Take(map);
        Profile.UiSettings.CheckWheels(ProfileSettingFiles.UiSettingsFile, Map.MapDatas.Length, WheelPopup.CoinSlots, WheelPopup.BossSlots);
        CombatContent = Take(combat);
        Localization = Take(localization);
        Heroes = Take(heroes);
        HeroUpgrade = Heroes.ToUpgradeSetting();
        Enemies = Take(enemies);
        Ghosts = Take(ghosts);
        StagedBosses = loader.Load<Game.Bosses.Framework.StagedBossTemplatesR>(Game.Bosses.Framework.StagedBossTemplatesR.File);
        StagedBosses.CheckAgainst(Enemies.Templates);
        StoreProducts = loader.Load<StoreProductSetting>(StoreProductSetting.File);
        Analytics = loader.Load<Game.Platform.Analytics.AnalyticsSetting>(Game.Platform.Analytics.AnalyticsSetting.File);
        AudioClips = loader.Load<Game.Ui.Audio.AudioClipSettings>(Game.Ui.Audio.AudioClipSettings.File);
        StoryDialogs = loader.Load<Game.Ui.Dialogs.StoryDialogSettings>(Game.Ui.Dialogs.StoryDialogSettings.File);
        KeyBindings = loader.Load<Game.Actors.CustomInputSetting>(Game.Actors.CustomInputSetting.File);
    }

    /// <summary>The short labels keys are shown with ("1" for the 1 key, "Esc" for Escape).</summary>
    public Game.Actors.CustomInputSetting KeyBindings { get; }

    /// <summary>The bosses' story dialogs: the speakers' names and the scripts.</summary>
    public Game.Ui.Dialogs.StoryDialogSettings StoryDialogs { get; }

    /// <summary>The clip of every sound id.</summary>
    public Game.Ui.Audio.AudioClipSettings AudioClips { get; }

    // The read's own exception, as a one-by-one read would have thrown it.
    private static T Take<T>(Task<T> reading) => reading.GetAwaiter().GetResult();

    /// <summary>The staged bosses' templates.</summary>
    public Game.Bosses.Framework.StagedBossTemplatesR StagedBosses { get; }

    /// <summary>The audio mixer's groups, exposed volumes and snapshots, which the window's audio plays through.</summary>
    public AudioMixer AudioMixer { get; }

    /// <summary>The ghost kinds' tunables, effects and animator clips.</summary>
    public Game.Enemies.Ghosts.GhostSetting Ghosts { get; }

    /// <summary>The five heroes' tunables, skill levels, upgrade rows and animator clips.</summary>
    public HeroSetting Heroes { get; }

    /// <summary>The monsters' stats tables and templates.</summary>
    public Game.Enemies.EnemyContent Enemies { get; }

    public ProfileSettingFiles Profile { get; }

    public ViewObjectsR ViewObjects { get; }

    public ResourceViewSettings ResourceViews { get; }

    public MapSettingR Map { get; }

    /// <summary>The effect table and the projectile templates.</summary>
    public Game.Combat.CombatContent CombatContent { get; }

    /// <summary>The text table in every language.</summary>
    public LocalizationSetting Localization { get; }

    public HeroUpgradeSetting HeroUpgrade { get; init; } = new();

    public InputSetting Input { get; init; } = new();

    /// <summary>The store's products, by id.</summary>
    public StoreProductSetting StoreProducts { get; init; }

    /// <summary>The analytics services' ids, keys and tokens.</summary>
    public Game.Platform.Analytics.AnalyticsSetting Analytics { get; init; }

    /// <summary>Registers the templates built in code with the current loop's asset layer.</summary>
    public void RegisterTemplates(AssetDatabase assets)
    {
        // Before the view tables, which fill every path still without a template with a placeholder.
        CombatContent.RegisterTemplates(assets);
        Views.ViewTemplates.Register(assets, ResourceViews, ViewObjects);
        Meta.PopupTemplates.Register(assets);
        LevelTemplates.Register(assets, Map);
        if (!assets.IsValidKey(NavMeshSurfaceTemplatePath))
            assets.RegisterTemplate(NavMeshSurfaceTemplatePath, static template => template.AddComponent<NavMeshSurface>());
    }

    /// <summary>The template of the scene object that builds a level's navigation mesh.</summary>
    public static NavMeshSurface LoadNavMeshSurfaceTemplate() =>
        Resources.Load<GameObject>(NavMeshSurfaceTemplatePath)!.GetComponent<NavMeshSurface>()!;
}
