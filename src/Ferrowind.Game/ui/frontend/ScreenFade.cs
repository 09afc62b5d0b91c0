using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Engine.Tweens;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The scene's one full-screen fader: covers the screen (fade out), keeps it covered, then clears it (fade in), so
/// callers can swap what lies under it. Fades and the covered wait count real time, so a paused game still fades.
/// It also holds the dying overlay that the hero switches on while its hit points are low.
/// </summary>
public sealed class ScreenFade : SceneSingleton<ScreenFade>
{
    public float _defaultFadeInTime = 0.5f;
    public float _defaultFadeOutTime = 0.7f;
    public float _waitTime = 0.6f;
    public AnimationCurve _fadeInCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public AnimationCurve _fadeOutCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Image? _image;
    public GameObject? _dyingEffect;

    private bool _isFading;
    private CancellationTokenSource? _cts;

    public bool IsFading => _isFading;

    public void EnableDyingEffect(bool enable) => _dyingEffect?.SetActive(enable);

    /// <summary>
    /// Covers the screen, waits and clears it again; the task completes once the screen is covered. Refused (and
    /// complete at once) while a fade runs.
    /// </summary>
    public async Task StartFadeOutAndIn()
    {
        if (_isFading) return;
        EventSystem.Current?.SetSelectedGameObject(null);
        _cts?.Dispose();
        _cts = new CancellationTokenSource();
        await FadeOutAndFadeIn(_defaultFadeOutTime, _defaultFadeInTime, _cts.Token);
    }

    public async Task StartFadeOut()
    {
        if (_isFading) return;
        FadeStart();
        _cts = new CancellationTokenSource();
        await Fade(_defaultFadeOutTime, _fadeOutCurve, _cts.Token);
        FadeEnd();
    }

    public async Task StartWaitAndFadeIn()
    {
        if (_isFading) return;
        FadeStart();
        _cts = new CancellationTokenSource();
        await WaitAndFadeIn(_defaultFadeInTime, _cts.Token);
        FadeEnd();
    }

    /// <summary>Stops the running sequence; it still ends by hiding the cover.</summary>
    public void Cancel() => _cts?.Cancel();

    public async Task FadeOutAndFadeIn(float fadeOutTime, float fadeInTime, CancellationToken token)
    {
        FadeStart();
        Exception? failure = null;
        try
        {
            await Fade(fadeOutTime, _fadeOutCurve, token);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            failure = e;
        }
        WaitAndFadeIn(fadeInTime, token).Forget();
        if (failure is not null) throw failure;
    }

    public async Task WaitAndFadeIn(float fadeInTime, CancellationToken token)
    {
        try
        {
            await EngineTask.Delay(_waitTime, TimeKind.Unscaled, token);
            await Fade(fadeInTime, _fadeInCurve, token);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            FadeEnd();
        }
    }

    public async Task Fade(float duration, AnimationCurve curve, CancellationToken token)
    {
        var elapsed = 0f;
        SetAlpha(curve.Evaluate(0f));
        while (elapsed < duration && !token.IsCancellationRequested)
        {
            try
            {
                await EngineTask.NextFrame(FramePhase.PostLateUpdate, token);
            }
            catch (OperationCanceledException)
            {
            }
            elapsed += Time.UnscaledDeltaTime;
            SetAlpha(curve.Evaluate(Math.Clamp(elapsed / duration, 0f, 1f)));
        }
    }

    public void FadeStart()
    {
        _isFading = true;
        _image?.GameObject.SetActive(true);
    }

    public void FadeEnd()
    {
        if (_image) _image!.GameObject.SetActive(false);
        _isFading = false;
    }

    private void SetAlpha(float alpha)
    {
        if (_image) _image!.Color = _image.Color.WithAlpha(alpha);
    }

    protected override void OnDestroy()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Builds the fader on its own canvas above the game's and below the popups: a black cover and a pulsing red
    /// vignette for the dying overlay, both hidden.
    /// </summary>
    public static ScreenFade Build()
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("ScreenFade", new Vector2(1280f, 720f), sortingOrder: 900);
        var fade = canvas.GameObject.AddComponent<ScreenFade>();

        var dying = InterfaceFactory.CreateRect(canvas.Transform, "DyingEffect");
        dying.Stretch();
        var red = new Color(0.75f, 0.02f, 0.02f, 0.55f);
        // Four soft bars round the edges make the vignette.
        EdgeBar(dying, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -90f), red);
        EdgeBar(dying, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 90f), red);
        EdgeBar(dying, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(120f, 0f), red);
        EdgeBar(dying, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(-120f, 0f), red);
        var pulse = dying.GameObject.AddComponent<CanvasGroup>();
        pulse.BlocksRaycasts = false;
        dying.GameObject.AddComponent<DyingPulse>().Group = pulse;
        dying.GameObject.SetActive(false);
        fade._dyingEffect = dying.GameObject;

        var cover = InterfaceFactory.CreateImage(canvas.Transform, "Cover", Color.Black.WithAlpha(0f));
        cover.RectTransform.Stretch();
        cover.GameObject.SetActive(false);
        fade._image = cover;
        return fade;
    }

    private static void EdgeBar(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 inward, Color color)
    {
        var bar = InterfaceFactory.CreateImage(parent.Transform, name, color);
        bar.RaycastTarget = false;
        var rect = bar.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(anchorMin.X == anchorMax.X ? anchorMin.X : 0.5f, anchorMin.Y == anchorMax.Y ? anchorMin.Y : 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(MathF.Abs(inward.X), MathF.Abs(inward.Y));
    }

    /// <summary>Beats the overlay's opacity while it shows, on real time.</summary>
    private sealed class DyingPulse : Behaviour
    {
        public CanvasGroup? Group;
        private Tween? _beat;

        protected override void OnEnable()
        {
            if (Group is null) return;
            Group.Alpha = 1f;
            _beat = Tweening.Float(1f, 0.35f, 0.45f, a => Group.Alpha = a).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(this);
        }

        protected override void OnDisable()
        {
            _beat?.Kill();
            _beat = null;
        }
    }
}
