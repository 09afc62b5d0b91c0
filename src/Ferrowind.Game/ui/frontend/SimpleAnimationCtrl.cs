/*
 * Wraps a legacy animation so that callers can start it at a chosen speed and direction and learn
 * of its end, which LateUpdate finds by polling. Starting a play clears _isPlayed; the first
 * LateUpdate that then finds the animation stopped raises the event, and the flag keeps later
 * frames from raising it again.
 */
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// Plays one legacy animation clip forwards or backwards and reports the end once per play: actions added with
/// <see cref="OnComplete"/> run once, at the first check after the play ends; direct subscribers stay.
/// </summary>
public class SimpleAnimationCtrl : Behaviour
{
    public LegacyAnimation? _animation;
    private LegacyClip? _animationState;
    private bool _isPlayed;
    private readonly List<Action> _finishAction = new();

    public event Action? _onAnimationFinish;

    protected override void Awake()
    {
        _animation ??= GetComponentInChildren<LegacyAnimation>(includeInactive: true);
        _animationState = _animation?.Clip;
    }

    public bool IsValid => _animationState is not null;

    /// <summary>
    /// A missing animation counts as stopped, so waiting actions still run at a LateUpdate.
    /// </summary>
    public bool IsStop => _animation is not { IsPlaying: true };

    public void Play()
    {
        ResetPlayState();
        PlayAnimation();
    }

    public void Play(float speed)
    {
        if (!IsValid) return;
        ResetPlayState();
        // The sign is dropped, so Play(-2) runs forwards at speed 2.
        _animation!.Speed = MathF.Abs(speed);
        PlayAnimation();
    }

    public void ReversePlay() => ReversePlay(1f);

    public void ReversePlay(float speed)
    {
        if (!IsValid) return;
        _animation!.Speed = -MathF.Abs(speed);
        PlayAnimation();
        // A negative speed runs time down, so a 2-second clip has to start at 2 rather than 0.
        _animation.Player.Time = _animationState!.Length;
    }

    public void ResetPlayState()
    {
        if (!IsValid) return;
        _animation!.Speed = 1f;
        _animation.Player.Time = 0f;
    }

    public void PlayAnimation()
    {
        _animation?.Play();
        _isPlayed = false;
    }

    public void OnComplete(Action action)
    {
        // Kept in a list as well, so that LateUpdate can unsubscribe exactly these actions.
        _finishAction.Add(action);
        _onAnimationFinish += action;
    }

    protected override void LateUpdate()
    {
        if (!IsStop || _isPlayed) return;
        _onAnimationFinish?.Invoke();
        foreach (var action in _finishAction) _onAnimationFinish -= action;
        _finishAction.Clear();
        _isPlayed = true;
    }
}
