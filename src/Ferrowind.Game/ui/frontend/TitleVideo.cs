using Ferrowind.Engine.Device;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Video;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The title video of the desktop entry: it hides the entry menu while it plays. On a first launch (no
/// "FirstWatch" preference) it cannot be skipped; at its end, or on a video error, "FirstWatch" becomes 1. On later
/// launches the first key that goes down skips it without writing the preference again.
/// </summary>
public sealed class TitleVideo : Behaviour
{
    public const string FirstWatchKey = "FirstWatch";

    /// <summary>"FirstWatch" as read when the component started; 0 when absent.</summary>
    public int firstWatch;

    public VideoPlayer? videoPlayer;

    /// <summary>The entry menu, shown when the video is over.</summary>
    public GameObject? entry;

    /// <summary>Where the preference lives; the device's preferences when null.</summary>
    public IPlayerPrefs? Prefs { get; set; }

    private IPlayerPrefs? Store => Prefs ?? DeviceServices.Current?.PlayerPrefs;

    protected override void Awake()
    {
        if (entry) entry!.SetActive(false);
        // Listened for from the wake, not the start: a clip that fails as the player starts must still end the title.
        videoPlayer = GetComponent<VideoPlayer>();
        if (videoPlayer is null) return;
        videoPlayer.LoopPointReached += EndReached;
        videoPlayer.ErrorReceived += EndDirect;
    }

    protected override void Start() => firstWatch = Store?.GetInt(FirstWatchKey) ?? 0;

    protected override void OnDestroy()
    {
        if (videoPlayer is null) return;
        videoPlayer.LoopPointReached -= EndReached;
        videoPlayer.ErrorReceived -= EndDirect;
    }

    protected override void Update()
    {
        if (firstWatch != 1 || !EngineInput.AnyKeyDown) return;
        videoPlayer?.Stop();
        Reveal();
    }

    public void EndReached(VideoPlayer player) => Finish();

    /// <summary>A video that cannot play counts as watched to its end.</summary>
    public void EndDirect(VideoPlayer player, string error)
    {
        Engine.Diagnostics.EngineLog.Warning("frontend", $"The title video stopped: {error}.");
        Finish();
    }

    private void Finish()
    {
        if (Store is { } prefs)
        {
            prefs.SetInt(FirstWatchKey, 1);
            prefs.Save();
        }
        Reveal();
    }

    private void Reveal()
    {
        GameObject.SetActive(false);
        if (entry) entry!.SetActive(true);
    }
}
