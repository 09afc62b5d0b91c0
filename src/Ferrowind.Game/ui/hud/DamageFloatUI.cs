using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// One floating number: a text (or a picture) that its animation lifts from a world point and fades; it is done
/// when the animation has stopped. The element sits on the screen canvas over <see cref="WorldPoint"/>.
/// </summary>
public class DamageFloatUI : Behaviour
{
    public enum DisplayType
    {
        Image = 0,
        Text = 1,
    }

    public SimpleAnimationCtrl? _animaCtrl;
    public Label? _childText;
    public Image? _childImage;
    public DisplayType _displayType = DisplayType.Text;
    public CanvasGroup? _group;

    /// <summary>The kind of number this element shows (its pool).</summary>
    public HpChangeDisplayType Kind;

    /// <summary>Pixels the number rises over its animation, and its scale at the start (a pop above 1).</summary>
    public float RisePixels = 70f;
    public float PopScale = 1f;

    /// <summary>The world point the number rises from.</summary>
    public Vector3 WorldPoint;

    /// <summary>The rise of the current pose, in pixels.</summary>
    public float Rise { get; private set; }

    public void Fill(string text)
    {
        if (Shows() is { } label) label.Text = text;
    }

    /// <summary>Shows the request's text, written into the label's own buffer (a number makes no string).</summary>
    public void Fill(in HpChangeDispalyInfo request)
    {
        if (Shows() is not { } label)
            return;
        if (request.Text is { } fixedText)
        {
            label.Text = fixedText;
            return;
        }
        Span<char> text = stackalloc char[16];
        label.SetText(text[..request.WriteText(text)]);
    }

    // Shows the text or the picture; the label when the text shows.
    private Label? Shows()
    {
        var image = _displayType == DisplayType.Image;
        Show(_childImage, image);
        Show(_childText, !image);
        return image ? null : _childText;
    }

    // A part on the element's own object is switched on and off by itself, so the element stays active.
    private void Show(Graphic? part, bool on)
    {
        if (part is null) return;
        if (part.GameObject == GameObject) part.Enabled = on;
        else part.GameObject.SetActive(on);
    }

    public bool IsFinish => _animaCtrl?.IsStop ?? true;

    /// <summary>Starts the animation from its first pose.</summary>
    public void Restart()
    {
        Pose(0f);
        _animaCtrl?.Play();
    }

    /// <summary>The clip every floating number plays: a quick pop, a rise that slows, a fade over the last 40 %.</summary>
    public static LegacyClip Clip(float seconds) => new("Float", seconds) { Pose = static (go, t) => go.GetComponent<DamageFloatUI>()?.PoseAt(t) };

    private void PoseAt(float t) => Pose(_animaCtrl?._animation?.Length is > 0f and var length ? t / length : 1f);

    private void Pose(float share)
    {
        share = Math.Clamp(share, 0f, 1f);
        var ease = 1f - (1f - share) * (1f - share);
        Rise = RisePixels * ease;
        var pop = share < 0.15f ? PopScale + (1f - PopScale) * (share / 0.15f) : 1f;
        Transform.LocalScale = new Vector3(pop, pop, 1f);
        if (_group is not null) _group.Alpha = share < 0.6f ? 1f : 1f - (share - 0.6f) / 0.4f;
    }
}
