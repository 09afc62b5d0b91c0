using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Profile.Settings.Views;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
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

    public GameSceneSettings(string contentRoot)
    {
        // The engine's own files fail with an InvalidDataException naming the file and the field.
        PhysicsLayers.ThrowIfShippedFileFailed();
        AudioMixer = AudioMixer.Load(Path.Combine(contentRoot, AudioMixerFile));
        var loader = new SettingsLoader(contentRoot);
        Profile = ProfileSettingFiles.Load(contentRoot);
        ViewObjects = loader.Load<ViewObjectsR>(ViewObjectsR.File);
        ResourceViews = loader.Load<ResourceViewSettings>(ResourceViewSettings.File);
        Map = MapSettingFile.Load(contentRoot);
        CombatContent = Game.Combat.CombatContent.Load(loader);
        Localization = LocalizationFile.Load(contentRoot);
        Heroes = loader.Load<HeroSetting>(HeroSetting.File);
        HeroUpgrade = Heroes.ToUpgradeSetting();
        Enemies = Game.Enemies.EnemyContent.Load(loader, CombatContent);
        Ghosts = loader.Load<Game.Enemies.Ghosts.GhostSetting>(Game.Enemies.Ghosts.GhostSetting.File);
        StagedBosses = loader.Load<Game.Bosses.Framework.StagedBossTemplatesR>(Game.Bosses.Framework.StagedBossTemplatesR.File);
        StagedBosses.CheckAgainst(Enemies.Templates);
        StoreProducts = loader.Load<StoreProductSetting>(StoreProductSetting.File);
        Analytics = loader.Load<Game.Platform.Analytics.AnalyticsSetting>(Game.Platform.Analytics.AnalyticsSetting.File);
        AudioClips = loader.Load<Game.Ui.Audio.AudioClipSettings>(Game.Ui.Audio.AudioClipSettings.File);
    }

    /// <summary>The clip of every sound id.</summary>
    public Game.Ui.Audio.AudioClipSettings AudioClips { get; }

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
