using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.Timers;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Platforms, as flags.</summary>
[Flags]
public enum PlatformFlag : byte
{
    None = 0,
    Editor = 1,
    Steam = 2,
    Android = 4,
    IOS = 8,
}

/// <summary>
/// The desktop entry menu: it loads the "UI" and "Lobby" scenes beside itself behind its bar (0 to 0.9 for the
/// first, 0.9 to 1 for the second), then shows its start button; the first key that goes down after that enters
/// the lobby (<c>EnterLobby</c>, then <c>CheckEventItemAchievements</c>) and the menu goes.
/// </summary>
public sealed class EntryMenuView : Behaviour
{
    public const string UiSceneName = "UI";
    public const string LobbySceneName = "Lobby";

    public Slider? _sliderProgress;
    public Button? _buttonStart;
    public Label? _progressText;
    public GameObject? _healthTip;
    public bool _ignorePlatform;
    public PlatformFlag _displayPlatform = PlatformFlag.Editor | PlatformFlag.Android | PlatformFlag.IOS;
    public bool _isLoad;

    /// <summary>Raised with the bar's value each time the loading moves it (tests follow the bar through it).</summary>
    public event Action<float>? ProgressReported;

    public static PlatformFlag GetCurrentPlatform() => PlatformFlag.Android;

    public void SetHealthTip()
    {
        if (_ignorePlatform || !_healthTip) return;
        _healthTip!.SetActive((_displayPlatform & GetCurrentPlatform()) != 0);
    }

    protected override void Start() => LoadAsync().Forget(this);

    protected override void Update()
    {
        if (!_isLoad || !EngineInput.AnyKeyDown) return;
        _isLoad = false;
        var center = MessageCenter.Instance;
        center.PostMessage(LogicMessageType.EnterLobby);
        center.PostMessage(LogicMessageType.CheckEventItemAchievements);
        Destroy(GameObject);
    }

    private async Task LoadAsync()
    {
        StaticGameData.Stage.Value = GameStage.Entry;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(true);
        if (_sliderProgress)
        {
            _sliderProgress!.MinValue = 0f;
            _sliderProgress.MaxValue = 1f;
            _sliderProgress.GameObject.SetActive(true);
        }
        SetHealthTip();
        if (_buttonStart) _buttonStart!.GameObject.SetActive(false);
        _isLoad = false;
        await EngineTask.NextFrame();
        if (!SceneManager.IsLoaded(UiSceneName) && !await LoadAdditive(UiSceneName, 0f, 0.9f)) return;
        if (!SceneManager.IsLoaded(LobbySceneName) && !await LoadAdditive(LobbySceneName, 0.9f, 0.1f)) return;
        if (this == null) return;
        if (_sliderProgress) _sliderProgress!.GameObject.SetActive(false);
        if (_buttonStart)
        {
            _buttonStart!.GameObject.SetActive(true);
            EventSystem.Current?.SetSelectedGameObject(_buttonStart.GameObject);
        }
        _isLoad = true;
        StaticGameData.Stage.Value = GameStage.Lobby;
    }

    /// <summary>Loads a scene beside the loaded ones, the bar at from + p × span; false (and the menu left loading) when it fails.</summary>
    private async Task<bool> LoadAdditive(string scene, float from, float span)
    {
        var operation = SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        if (operation is null)
        {
            EngineLog.Error("frontend", $"The entry menu could not load the \"{scene}\" scene; it stays on its loading bar.");
            return false;
        }
        while (!operation.IsDone)
        {
            Report(from + operation.Progress * span);
            await EngineTask.NextFrame();
            if (this == null) return false;
        }
        Report(from + span);
        return true;
    }

    private void Report(float value)
    {
        if (_sliderProgress) _sliderProgress!.Value = value;
        if (_progressText) _progressText!.Text = value.ToString("P0", System.Globalization.CultureInfo.InvariantCulture);
        ProgressReported?.Invoke(value);
    }
}
