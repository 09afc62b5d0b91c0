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

    protected override void OnDestroy() => _pulse?.Kill();
}
