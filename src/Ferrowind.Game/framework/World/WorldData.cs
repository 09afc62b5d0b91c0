using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui;

namespace Ferrowind.Game.Framework.World;

/// <summary>
/// The scene component that carries the world's configuration and drives the world step (the loop's
/// <see cref="WorldStep"/>) while it is active.
/// It must wake after the input and camera managers have registered.
/// </summary>
[WorldSlot]
public class WorldData : Behaviour
{
    public GameObject? ClickIndicatorTemplate;
    public GameObject? DirTipTemplate;
    public GameObject? MobileMoveInputCanvasTemplate;
    public GameObject? LineRendererTemplate;
    public HeroUpgradeSetting? HeroUpgradeSetting;
    public HeroSetting? HeroSetting;
    public EnemyUpgradeSetting? EnemyUpgradeSetting;
    public Ferrowind.Game.Enemies.Templates.MonsterTemplatesR? MonsterTemplates;
    public ItemSettings? ItemSettings;
    public ItemDisplaySettings? ItemDisplaySettings;
    public HeroInfoSetting? HeroInfoSetting;
    public RichTextSetting? RichTextSetting;
    public CustomInputSetting? CustomInputSetting;
    public GraphicSetting? GraphicSetting;
    public GameSettings? GameSettings;
    public NotificationColorTable? NotificationColorTable;
    public GameplayConfig GameplayConfig = new();
    public GraphicConfig? GraphicConfig = new();
    public EquipmentDropTablesR? EquipmentDropTablesR;
    public DegreeOfDifficulty? DegreeOfDifficulty;

    /// <summary>Names of the cursor images.</summary>
    public string? NomalCursorTexture;
    public string? ActiveCursorTexture;

    /// <summary>Cursor images for desktop Apple systems; nothing reads them.</summary>
    public string? _nomalMacCursorTexture;
    public string? _activeMacCursorTexture;

    /// <summary>The default colour table handed to the draw manager.</summary>
    public Color[] _drawColorMap = [];

    /// <summary>The selected skin per hero.</summary>
    public DctionaryHeroSkinData DictionaryHeroSkinData = new();

    /// <summary>While set, touching an active item asks to pick an item instead of triggering one.</summary>
    public bool IsSelectItem;

    /// <summary>The window size and camera size picked from the screen when the world woke.</summary>
    public ScreenResolution Resolution { get; private set; }

    protected override void Awake()
    {
        var world = WorldManager.Instance;
        world.Register(this);
        WorldHub.AddWorldSteps(world);
        world.Initialize();
        if (world.InputManager is { } input)
        {
            input.ChangeInputStrategy(InputMode.Mobile);
            input.EnableInputGraphic(true);
        }
        Application.TargetFrameRate = 60;
        var display = Screen.CurrentResolution;
        Resolution = ScreenResolution.FromScreen(display.Width, display.Height);
        Screen.SetResolution(Resolution.Width, Resolution.Height, true);
        if (world.CameraManager?.CurrentCamera is { } camera)
            camera.OrthographicSize = Resolution.OrthographicSize;
        Singleton<DrawManager>.Instance.SetDefaultColorTable(_drawColorMap);
    }

    /// <summary>The world step runs from the loop's hook at its fixed place, for this world while it is active.</summary>
    protected override void Start() => WorldManager.Instance.DriveWorldStep(this);

    protected override void Update()
    {
        if (Input.GetKey(KeyCode.LeftControl) && Input.GetKeyDown(KeyCode.T))
            EngineLog.Info("", DifficultyReport(WorldManager.Instance.HeroDirector?.GetAllHeros().Count ?? 0));
    }

    /// <summary>The line the developer key combination writes: the difficulty degree and the settings' difficulty.</summary>
    public string DifficultyReport(int heroCount) =>
        string.Format("Diffculty degree is {0}; gamesetting degree is {1}",
            DegreeOfDifficulty?.GetDegree(heroCount) ?? 1f, GameSettings?.GameDifficulty() ?? 0);
}
