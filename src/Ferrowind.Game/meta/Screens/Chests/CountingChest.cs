using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Tweens;

namespace Ferrowind.Game.Meta.Screens.Chests;

/// <summary>
/// One chest on the result page's chest bar: its level under it, greyed while not yet earned, a tick once it was
/// earned on an earlier run, and a glow that pulses when the walking hero opens it on this one.
/// </summary>
public sealed class CountingChest : Behaviour
{
    public Image? _imageYes;
    public Image? _imageGlow;
    public Image? _imageIcon;
    public Color _colorClosed = new(0.35f, 0.35f, 0.38f);
    public Label? _textLevel;
    public bool _closed = true;

    private Tween? _pulse;

    /// <summary>Whether the glow was lit by <see cref="Open"/>.</summary>
    public bool IsOpened => _imageGlow is { } glow && glow.GameObject.ActiveSelf;

    public int Level { get; private set; }

    /// <summary>The frame the chest was opened in; -1 while it is not.</summary>
    public long OpenedFrame { get; private set; } = -1;

    public void SetState(bool isClosed, int level)
    {
        _closed = isClosed;
        Level = level;
        OpenedFrame = -1;
        _imageGlow?.GameObject.SetActive(false);
        _imageYes?.GameObject.SetActive(!isClosed);
        if (_imageIcon is not null)
            _imageIcon.Color = isClosed ? _colorClosed : Color.White;
        if (_textLevel is not null)
            _textLevel.Text = MenuWidgets.Tr(MetaTexts.LEVEL_N, level);
    }

    /// <summary>Lights a closed chest: the glow shows and pulses for as long as the chest stands.</summary>
    public void Open()
    {
        if (!_closed)
            return;
        OpenedFrame = Ferrowind.Engine.Timing.Time.FrameCount;
        if (_imageGlow is { } glow)
        {
            glow.GameObject.SetActive(true);
            _pulse?.Kill();
            glow.Transform.LocalScale = System.Numerics.Vector3.One;
            _pulse = glow.Transform.TweenScale(1.2f, 1f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Restart).SetUnscaled();
        }
        if (_imageIcon is not null)
            _imageIcon.Color = Color.White;
    }

    /// <summary>Shrinks the chest's pictures to a marker <paramref name="size"/> wide (never grows them).</summary>
    public void FitTo(float size)
    {
        var rect = GameObject.GetRectTransform();
        if (rect is null || rect.Rect.Width <= size)
            return;
        var factor = size / rect.Rect.Width;
        rect.SizeDelta *= factor;
        foreach (var image in new[] { _imageIcon, _imageGlow, _imageYes })
            if (image is not null)
                image.RectTransform.SizeDelta *= factor;
    }

    /// <summary>Writes the level label, or hides it when <paramref name="text"/> is null.</summary>
    public void ShowLabel(string? text)
    {
        if (_textLevel is null)
            return;
        _textLevel.GameObject.SetActive(text is not null);
        if (text is null)
            return;
        _textLevel.Text = text;
        // The label's box is its text's, so the bar can tell where one label ends and the next begins.
        var rect = _textLevel.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = _textLevel.PreferredWidth + 2f };
    }

    /// <summary>The width of the level label's box.</summary>
    public float LabelWidth => _textLevel?.RectTransform.SizeDelta.X ?? 0f;

    protected override void OnDestroy() => _pulse?.Kill();
}
