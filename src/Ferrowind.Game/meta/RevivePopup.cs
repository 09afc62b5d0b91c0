using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The revive offer: a countdown in whole seconds, a button that plays a rewarded video and a cancel button. A
/// watched video answers yes; cancel, a failed or skipped video, the countdown's end, or a video that gives no
/// answer within <see cref="_videoAnswerTimeoutInSeconds"/> of the tap answer no. Both clocks run on real time,
/// so the offer neither stalls nor hurries while another popup pauses the game. Only the first answer counts.
/// </summary>
public class RevivePopup : Popup<bool>, IPopupContent
{
    public RewardedVideoButton? _rewardedVideo;
    public Button? _buttonReviveAds;
    public Button? _buttonCancel;
    public Label? _textTimer;

    /// <summary>Seconds the player has to decide.</summary>
    public float _countdownInSeconds = 5f;

    /// <summary>Seconds of real time a started video may take to answer before the offer is refused.</summary>
    public float _videoAnswerTimeoutInSeconds = 15f;

    private float _left;
    private long _shownFrame;
    private bool _counting;
    private float _waitLeft;
    private bool _waiting;

    /// <summary>Seconds left of the countdown.</summary>
    public float SecondsLeft => _left;

    /// <summary>Whether the countdown still runs (a tap on the video button stops it).</summary>
    public bool IsCounting => _counting;

    /// <summary>Whether a tapped video is being waited for.</summary>
    public bool IsWaitingForVideo => _waiting;

    /// <summary>Shows the offer at once; one answer, then completion: true revives.</summary>
    public Observable<bool> ShowOffer()
    {
        HideOnBack = false;
        Show();
        _left = Math.Max(0f, _countdownInSeconds);
        _counting = true;
        _shownFrame = Time.FrameCount;
        WriteTimer();
        if (_rewardedVideo is { } video)
        {
            video.OnAdsFinished.AddListener(() => Answer(true));
            video.OnAdsFailed.AddListener(() => Answer(false));
            video.OnAdsSkipped.AddListener(() => Answer(false));
        }
        _buttonReviveAds?.OnClick.AddListener(() =>
        {
            _counting = false;
            _waiting = true;
            _waitLeft = _videoAnswerTimeoutInSeconds;
        });
        _buttonCancel?.OnClick.AddListener(() =>
        {
            _counting = false;
            Answer(false);
        });
        return Result;
    }

    protected override void Update()
    {
        if (HasAnswered)
            return;
        // The full count is drawn for the frame the offer comes up; the time runs from the next.
        var dt = Time.FrameCount == _shownFrame ? 0f : Time.UnscaledDeltaTime;
        if (_counting)
        {
            _left = Math.Max(0f, _left - dt);
            WriteTimer();
            if (_left <= 0f)
            {
                _counting = false;
                Answer(false);
            }
        }
        else if (_waiting)
        {
            _waitLeft -= dt;
            if (_waitLeft <= 0f)
                Answer(false);
        }
    }

    private void WriteTimer() => _textTimer?.SetNumber((int)_left);

    public void BuildContent(string field)
    {
        OfferLook.Frame(GameObject, new Vector2(480f, 340f), new Color(0.2f, 0.07f, 0.08f, 0.97f), new Color(0.9f, 0.3f, 0.25f),
            OfferLook.Text(LocalizeId.OFFER_REVIVE_TITLE, "Revive?"), new Color(1f, 0.55f, 0.45f));
        var ring = InterfaceFactory.CreateImage(Transform, "TimerRing", new Color(1f, 0.5f, 0.4f), IconSprites.Ring);
        ring.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(120f, 120f));
        ring.RaycastTarget = false;
        _textTimer = InterfaceFactory.CreateLabel(Transform, "Timer", "5", 64f, color: Color.White);
        _textTimer.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(120f, 90f));
        _buttonReviveAds = OfferLook.Action(Transform, "Video", "▶ " + OfferLook.Text(LocalizeId.OFFER_REVIVE_VIDEO, "Watch a video to revive"),
            new Color(0.2f, 0.62f, 0.3f), new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(380f, 56f), 24f);
        _rewardedVideo = _buttonReviveAds.GameObject.AddComponent<RewardedVideoButton>();
        _buttonCancel = OfferLook.Action(Transform, "Cancel", OfferLook.Text(LocalizeId.OFFER_GIVE_UP, "Give up"),
            OfferLook.Muted, new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(200f, 44f), 22f);
    }
}

public sealed class RevivePopupFactory : Factory<RevivePopup> { }
