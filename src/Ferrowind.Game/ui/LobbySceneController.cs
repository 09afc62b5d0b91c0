using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.Timers;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Lobby;

namespace Ferrowind.Game.Ui;

/// <summary>
/// The lobby scene's controller, on the scene object named "LobbySceneController": loads and unloads the lobby,
/// switches the cameras, and moves the lobby camera between the overview and the selected hero
/// (<c>SelectHeroDone</c> and <c>ResumeToSelectionView</c> each turn it round).
/// </summary>
public class LobbySceneController : Behaviour
{
    public const string LOBBY_SCENE_NAME = "Lobby";

    public float _minLoadingDisplayTime = 1f;
    public SimpleAnimationCtrl? _animation;
    public float _animationShowSpeed = 1f;
    public float _animationReverseSpeed = 1f;
    public UICameraController? _uiCameraCtrl;
    public List<LobbyHeroSelectable> _lobbyHeroSelectables = new();
    public bool _isSelection;

    /// <summary>The lobby loading page's model, told while this controller loads the lobby; none when null.</summary>
    public LobbyLoadingViewModel? LoadingModel { get; set; }

    private DelegateEventHandler? _onStartEnter, _onLeave, _onTurn;

    public bool IsSelection => _isSelection;

    /// <summary>Every active lobby hero selectable of the loaded scenes, found once until the lobby unloads.</summary>
    public LobbyHeroSelectable[] LobbyHeroSelectables
    {
        get
        {
            if (_lobbyHeroSelectables.Count == 0)
            {
                for (var i = 0; i < SceneManager.SceneCount; i++)
                    foreach (var root in SceneManager.GetSceneAt(i).GetRootGameObjects())
                        foreach (var selectable in root.GetComponentsInChildren<LobbyHeroSelectable>())
                            if (selectable.IsActiveAndEnabled) _lobbyHeroSelectables.Add(selectable);
            }
            return _lobbyHeroSelectables.ToArray();
        }
    }

    protected override void Start()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.StartEnterLobby, _onStartEnter ??= _ => LoadLobbyScene());
        center.Register(LogicMessageType.LeaveLobby, _onLeave ??= _ =>
        {
            UnloadLobbyScene();
            CameraAnima();
        });
        center.Register(LogicMessageType.SelectHeroDone, _onTurn ??= _ => CameraAnima());
        center.Register(LogicMessageType.ResumeToSelectionView, _onTurn);
        // The entry menu loads this scene itself, so when the controller starts with its scene the load is over.
        if (GameObject.Scene is { IsLoaded: true, Name: LOBBY_SCENE_NAME }) OnLoadFinish();
    }

    protected override void OnDestroy()
    {
        if (_onTurn is null) return;
        var center = MessageCenter.Instance;
        center.UnRegister(LogicMessageType.StartEnterLobby, _onStartEnter!);
        center.UnRegister(LogicMessageType.LeaveLobby, _onLeave!);
        center.UnRegister(LogicMessageType.SelectHeroDone, _onTurn);
        center.UnRegister(LogicMessageType.ResumeToSelectionView, _onTurn);
    }

    public void CameraAnima()
    {
        if (_animation is not null)
        {
            if (_isSelection) _animation.ReversePlay(_animationReverseSpeed);
            else _animation.Play(_animationShowSpeed);
        }
        _isSelection = !_isSelection;
    }

    /// <summary>The lobby is up: the stage is the lobby's, the lobby camera and the interface camera's lobby mode are on, and clicks pick heroes.</summary>
    public void OnLoadFinish()
    {
        StaticGameData.Stage.Value = GameStage.Lobby;
        var hub = WorldManager.Instance;
        hub.CameraManager?.SwitchCamera(CameraType.LobbyCamera);
        _uiCameraCtrl?.EnableLobbyMode();
        hub.InputManager?.ChangeInputStrategy(InputMode.LobbyHeroSelection);
    }

    public void LoadLobbyScene() => LoadLobbySceneAsync().Forget(this);

    public void UnloadLobbyScene() => UnloadLobbySceneAsync().Forget(this);

    private async Task LoadLobbySceneAsync()
    {
        if (LoadingModel is not null) LoadingModel.Loading = true;
        LightmapSettings.Clear();
        if (SceneManager.LoadSceneAsync(LOBBY_SCENE_NAME, LoadSceneMode.Additive) is not { } load)
            throw new InvalidOperationException($"The \"{LOBBY_SCENE_NAME}\" scene is not registered.");
        await load;
        await EngineTask.Delay(MathF.Round(_minLoadingDisplayTime * 1000f) / 1000f);
        OnLoadFinish();
        if (LoadingModel is not null) LoadingModel.Loading = false;
    }

    private async Task UnloadLobbySceneAsync()
    {
        _lobbyHeroSelectables.Clear();
        WorldManager.Instance.CameraManager?.SwitchCamera(CameraType.HeroFollowCamera);
        _uiCameraCtrl?.EnableInGameMode();
        if (SceneManager.GetSceneByName(LOBBY_SCENE_NAME) is { } lobby && SceneManager.UnloadSceneAsync(lobby) is { } unload)
            await unload;
    }
}
