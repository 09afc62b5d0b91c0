using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/> on its object's rectangle, on real time (a video runs while the game is paused).
/// <see cref="PlayStarted"/> is raised when a play begins, <see cref="LoopPointReached"/> when the clip reaches its end
/// (also after <see cref="Skip"/>, which jumps to the end), and <see cref="ErrorReceived"/> when the clip fails to
/// build or draw; the player stops after an error.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private bool _built;

    public VideoClip? Clip { get; set; }

    /// <summary>Starts playing as soon as the object starts.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Starts again at the end instead of stopping.</summary>
    public bool IsLooping { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public event Action<VideoPlayer>? PlayStarted;

    /// <summary>The clip reached its end.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>The clip was skipped (raised before <see cref="LoopPointReached"/>).</summary>
    public event Action<VideoPlayer>? Skipped;

    public event Action<VideoPlayer, string>? ErrorReceived;

    protected internal override void Start()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    public void Play()
    {
        if (Clip is null)
        {
            Fail("no clip to play");
            return;
        }
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        if (IsPlaying) return;
        if (!_built)
        {
            try
            {
                Clip.Build(GameObject.GetOrAddRectTransform());
                _built = true;
            }
            catch (Exception e)
            {
                Fail(e.Message);
                return;
            }
        }
        Time = 0f;
        IsPlaying = true;
        if (!Present()) return;
        PlayStarted?.Invoke(this);
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0f;
    }

    /// <summary>Jumps to the end of the clip: its last frame shows, then the end is reported.</summary>
    public void Skip()
    {
        if (!IsPlaying || Clip is null) return;
        Time = Clip.Length;
        if (!Present()) return;
        Skipped?.Invoke(this);
        ReachEnd();
    }

    protected internal override void Update()
    {
        if (!IsPlaying || IsPaused || Clip is null) return;
        Time = MathF.Min(Time + Timing.Time.UnscaledDeltaTime, Clip.Length);
        if (!Present()) return;
        if (Time >= Clip.Length) ReachEnd();
    }

    private void ReachEnd()
    {
        if (IsLooping)
        {
            Time = 0f;
            LoopPointReached?.Invoke(this);
            return;
        }
        IsPlaying = false;
        LoopPointReached?.Invoke(this);
    }

    private bool Present()
    {
        try
        {
            Clip!.Present(Time);
            return true;
        }
        catch (Exception e)
        {
            Fail(e.Message);
            return false;
        }
    }

    private void Fail(string error)
    {
        IsPlaying = false;
        ErrorReceived?.Invoke(this, error);
    }
}
