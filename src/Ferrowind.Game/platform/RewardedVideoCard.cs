using System.Globalization;
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Platform;

/// <summary>
/// The rewarded "video": a card that counts down on real time with a progress bar and a "close" button. Counted
/// to its end it closes as watched; closed before, or by the back key, as not watched.
/// </summary>
public sealed class RewardedVideoCard : Popup
{
    public static readonly Color CardColor = new(0.08f, 0.09f, 0.13f, 1f);
    public static readonly Color FrameColor = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Color ScreenColor = new(0.02f, 0.03f, 0.05f, 1f);
    public static readonly Color SpotColor = new(1f, 0.55f, 0.2f, 1f);

    private float _length;
    private float _left;
    private bool _reported;
    private Label _countdown = null!;
    private Image _progress = null!;
    private Image _spot = null!;

    /// <summary>Raised once as the card closes: true when the video ran to its end.</summary>
    public event Action<bool>? Finished;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>Seconds left of the video.</summary>
    public float SecondsLeft => _left;

    internal static RewardedVideoCard Create(float length)
    {
        var root = new GameObject("RewardedVideoCard");
        var rect = root.AddComponent<RectTransform>();
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 360f));
        var card = root.AddComponent<RewardedVideoCard>();
        card._length = card._left = Math.Max(0.1f, length);
        card.Build();
        return card;
    }

    /// <summary>Closes the card; before the end the video counts as not watched.</summary>
    public void Close() => Report(false);

    private void Build()
    {
        CardPanel.Lay(Transform, CardColor, FrameColor);
        var title = InterfaceFactory.CreateLabel(Transform, "Title", new LocalizeText(LocalizeId.VIDEO_TITLE, "Rewarded video").Text, 28f, color: FrameColor);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 148f), new Vector2(440f, 40f));
        // The "video": a dark screen with a bright spot that wanders over it and the seconds left in its middle.
        var screen = InterfaceFactory.CreateImage(Transform, "Screen", ScreenColor);
        screen.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(580f, 200f));
        _spot = InterfaceFactory.CreateImage(screen.Transform, "Spot", SpotColor, IconSprites.Circle);
        _spot.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48f, 48f));
        _countdown = InterfaceFactory.CreateLabel(screen.Transform, "Countdown", "", 56f);
        _countdown.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 70f));
        var note = InterfaceFactory.CreateLabel(Transform, "Note", new LocalizeText(LocalizeId.VIDEO_NOTE, "Watch to the end for the reward").Text, 20f, color: new Color(0.8f, 0.8f, 0.8f));
        note.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -112f), new Vector2(560f, 30f));
        var bar = InterfaceFactory.CreateBar(Transform, "Progress", new Color(0.3f, 0.7f, 1f));
        bar.RectTransform.Parent!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(580f, 10f));
        bar.RectTransform.Stretch();
        _progress = bar;
        CloseButton = InterfaceFactory.CreateButton(Transform, "close", new LocalizeText(LocalizeId.VIDEO_CLOSE, "close").Text, fontSize: 18f);
        CloseButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-56f, -28f), new Vector2(90f, 34f));
        CloseButton.OnClick.AddListener(Close);
        Refresh();
    }

    protected override void Update()
    {
        if (_reported || !IsShowing) return;
        _left = Math.Max(0f, _left - Time.UnscaledDeltaTime);
        Refresh();
        if (_left <= 0f) Report(true);
    }

    protected override void OnHidden() => Report(false);

    private void Refresh()
    {
        _countdown.SetNumber((int)MathF.Ceiling(_left));
        _progress.FillAmount = 1f - _left / _length;
        float played = _length - _left;
        _spot.RectTransform.AnchoredPosition = new Vector2(MathF.Sin(played * 2.3f) * 250f, MathF.Sin(played * 3.7f) * 70f);
    }

    private void Report(bool watched)
    {
        if (_reported) return;
        _reported = true;
        Finished?.Invoke(watched);
        Hide();
    }
}
