using System.Numerics;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Platform;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.App;

/// <summary>
/// The entry screen the game starts with: each frame it asks the device for the permissions the game needs, and in
/// the first frame they are all granted it loads the game scene in its place, following the load on a progress bar.
/// </summary>
public sealed class EntryMenuViewR : Behaviour
{
    public Image? _imageProgress;
    public string _nextScene = GameScene.Name;

    public string[] _permissions =
    [
        "android.permission.WRITE_EXTERNAL_STORAGE",
        "android.permission.READ_EXTERNAL_STORAGE",
        "android.permission.READ_PHONE_STATE",
    ];

    /// <summary>The device's permissions (the desktop's grant everything).</summary>
    public IPermissions? Permissions { get; set; }

    /// <summary>True when every permission was already granted; asks for each one that is not.</summary>
    public bool RequestPermissions()
    {
        var permissions = Permissions ?? DeviceServices.Current?.Permissions ?? new GrantedPermissions();
        var all = true;
        foreach (var permission in _permissions)
        {
            if (permissions.HasUserAuthorizedPermission(permission)) continue;
            permissions.RequestUserPermission(permission);
            all = false;
        }
        return all;
    }

    protected override void Update()
    {
        if (!RequestPermissions()) return;
        LoadGameScene();
        Enabled = false;
    }

    public void LoadGameScene() => LoadGameSceneAsync().Forget();

    private async Task LoadGameSceneAsync()
    {
        EngineLog.Info("game", "load game scene");
        _ = FirebaseInitializer.Instance;
        var image = _imageProgress;
        if (image) image!.FillAmount = 0f;
        if (SceneManager.GetSceneByName(_nextScene) is { IsLoaded: true } loaded)
        {
            SceneManager.SetActiveScene(loaded);
            if (GameObject.Scene is { } own && SceneManager.UnloadSceneAsync(own) is { } unload) await unload;
            return;
        }
        await EngineTask.NextFrame();
        var operation = SceneManager.LoadSceneAsync(_nextScene, LoadSceneMode.Single);
        if (operation is null) return;
        while (!operation.IsDone)
        {
            if (image) image!.FillAmount = operation.Progress;
            await EngineTask.NextFrame();
        }
    }

    /// <summary>The entry screen's scene name.</summary>
    public const string SceneName = "Entry";

    /// <summary>Lays out the entry screen: a dark backdrop, the game's name, a loading line and the progress bar.</summary>
    public static EntryMenuViewR Build()
    {
        // No camera: the backdrop covers the screen, and the game scene's camera is the only main camera it meets.
        var canvas = InterfaceFactory.CreateScreenCanvas("Entry", new Vector2(1280f, 720f));
        InterfaceFactory.CreateEventSystem();
        var backdrop = InterfaceFactory.CreateImage(canvas.Transform, "Backdrop", new Color(0.07f, 0.08f, 0.12f));
        backdrop.RectTransform.Stretch();
        var title = InterfaceFactory.CreateLabel(canvas.Transform, "Title", "Ferrowind", 72f, color: new Color(1f, 0.82f, 0.35f));
        title.RectTransform.Place(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(800f, 110f));
        var loading = InterfaceFactory.CreateLabel(canvas.Transform, "Loading", "Loading…", 26f);
        loading.RectTransform.Place(new Vector2(0.5f, 0.32f), Vector2.Zero, new Vector2(600f, 40f));
        loading.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(LocalizeId.LOADING, "Loading…");
        var track = InterfaceFactory.CreateImage(canvas.Transform, "ProgressTrack", new Color(0.18f, 0.2f, 0.26f));
        track.RectTransform.Place(new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(640f, 18f));
        var bar = InterfaceFactory.CreateImage(track.Transform, "Progress", new Color(0.35f, 0.75f, 1f));
        bar.RectTransform.Stretch();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var entry = canvas.GameObject.AddComponent<EntryMenuViewR>();
        entry._imageProgress = bar;
        return entry;
    }
}
