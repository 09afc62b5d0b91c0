using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Tweens;
using R3;

namespace Ferrowind.Engine.Popups;

/// <summary>How a popup comes in and goes out.</summary>
public enum PopupAnimation
{
    None,
    Fade,
    Scale,
    SlideUp,
}

/// <summary>
/// The component on a popup's root. <see cref="PopupManager"/> shows it over a dimming overlay, at once or queued
/// after the popups shown before it, with its show animation; <see cref="Hide"/> plays the hide animation and then
/// raises <see cref="HideFinished"/> (and destroys the popup unless told to keep it). Animations run on real time,
/// so a popup that pauses the game still moves.
/// </summary>
public class Popup : Behaviour
{
    private readonly Subject<Unit> _shown = new();
    private readonly Subject<Unit> _hidden = new();
    private Tween? _animation;

    public PopupAnimation ShowAnimation { get; set; } = PopupAnimation.Scale;

    public PopupAnimation HideAnimation { get; set; } = PopupAnimation.Scale;

    /// <summary>Seconds of real time each animation takes.</summary>
    public float AnimationDuration { get; set; } = 0.2f;

    /// <summary>Any press of the pointer while the popup is up hides it.</summary>
    public bool HideOnClickAnywhere { get; set; }

    /// <summary>The back key (Escape) hides the topmost popup that allows it.</summary>
    public bool HideOnBack { get; set; } = true;

    /// <summary>A click on the dimming overlay round the popup hides it.</summary>
    public bool HideOnOverlayClick { get; set; }

    /// <summary>Whether a dimming overlay covers what lies under the popup (and catches its pointers).</summary>
    public bool ShowOverlay { get; set; } = true;

    public Color OverlayColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Destroyed once hidden (the default: every showing is a fresh copy); else deactivated.</summary>
    public bool DestroyOnHide { get; set; } = true;

    public PopupState State { get; internal set; } = PopupState.Idle;

    public bool IsShowing => State is PopupState.Showing or PopupState.Shown;

    /// <summary>The full-screen object the manager put the popup in (with its overlay), while it is up.</summary>
    public RectTransform? Container { get; internal set; }

    /// <summary>Raised once the hide animation has finished.</summary>
    public event Action<Popup>? HideFinished;

    public Observable<Unit> OnShownAsObservable() => _shown;

    /// <summary>One value when the popup has finished hiding.</summary>
    public Observable<Unit> OnHiddenAsObservable() => _hidden;

    /// <summary>Shows the popup at once in the current loop's popup layer.</summary>
    public void Show() => PopupManager.Current.Show(this);

    /// <summary>Shows the popup once the queued popups before it have hidden.</summary>
    public void ShowQueued() => PopupManager.Current.ShowQueued(this);

    /// <summary>Plays the hide animation, then finishes hiding; nothing while it is not up.</summary>
    public void Hide()
    {
        if (State is not (PopupState.Showing or PopupState.Shown)) return;
        State = PopupState.Hiding;
        OnHide();
        Animate(HideAnimation, showing: false, FinishHide);
    }

    /// <summary>Called as the popup starts to show.</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>Called as the popup starts to hide.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>Called once it has hidden, before it is destroyed.</summary>
    protected virtual void OnHidden()
    {
    }

    internal void BeginShow()
    {
        State = PopupState.Showing;
        GameObject.SetActive(true);
        OnShow();
        Animate(ShowAnimation, showing: true, () =>
        {
            State = PopupState.Shown;
            _shown.OnNext(Unit.Default);
        });
    }

    private void FinishHide()
    {
        State = PopupState.Hidden;
        OnHidden();
        HideFinished?.Invoke(this);
        _hidden.OnNext(Unit.Default);
        _hidden.OnCompleted();
        PopupManager.Find()?.Remove(this);
        if (DestroyOnHide) Destroy(Container is { } c ? c.GameObject : GameObject);
        else GameObject.SetActive(false);
    }

    private void Animate(PopupAnimation animation, bool showing, Action done)
    {
        _animation?.Kill();
        _animation = null;
        var rect = GameObject.GetOrAddRectTransform();
        var group = GameObject.GetOrAddComponent<CanvasGroup>();
        if (animation == PopupAnimation.None || AnimationDuration <= 0f)
        {
            group.Alpha = showing ? 1f : group.Alpha;
            Transform.LocalScale = Vector3.One;
            done();
            return;
        }
        float from = showing ? 0f : 1f, to = showing ? 1f : 0f;
        var ease = showing ? Ease.OutCubic : Ease.InCubic;
        var home = rect.AnchoredPosition;
        Action<float> apply = animation switch
        {
            PopupAnimation.Fade => t => group.Alpha = t,
            PopupAnimation.Scale => t =>
            {
                group.Alpha = t;
                Transform.LocalScale = new Vector3(0.8f + 0.2f * t);
            },
            _ => t =>
            {
                group.Alpha = t;
                rect.AnchoredPosition = home - new Vector2(0f, (1f - t) * 120f);
            },
        };
        _animation = Tweening.Float(from, to, AnimationDuration, apply).SetEase(ease).SetUnscaled().SetTarget(this)
            .OnComplete(() =>
            {
                if (animation == PopupAnimation.SlideUp) rect.AnchoredPosition = home;
                _animation = null;
                done();
            });
    }

    protected internal override void OnDestroy()
    {
        _animation?.Kill();
        if (State is not PopupState.Hidden) PopupManager.Find()?.Remove(this);
        _shown.Dispose();
        _hidden.Dispose();
    }
}

/// <summary>A popup that gives one answer: <see cref="Result"/> yields it and completes.</summary>
public class Popup<TResult> : Popup
{
    private readonly Subject<TResult> _result = new();
    private bool _answered;

    /// <summary>
    /// The popup's one answer: a single value, then completion; a popup hidden or destroyed without an answer
    /// completes it with no value.
    /// </summary>
    public Observable<TResult> Result => _result;

    public bool HasAnswered => _answered;

    /// <summary>Gives the answer (the first one counts) and hides the popup.</summary>
    public void Answer(TResult value)
    {
        if (_answered) return;
        _answered = true;
        _result.OnNext(value);
        _result.OnCompleted();
        Hide();
    }

    protected override void OnHidden()
    {
        if (_answered) return;
        _answered = true;
        _result.OnCompleted();
    }

    protected internal override void OnDestroy()
    {
        if (!_answered)
        {
            _answered = true;
            _result.OnCompleted();
        }
        base.OnDestroy();
        _result.Dispose();
    }
}

public enum PopupState
{
    Idle,
    Queued,
    Showing,
    Shown,
    Hiding,
    Hidden,
}
