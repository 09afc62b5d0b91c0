using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Text helpers for labels.</summary>
public static class TextExtension
{
    /// <summary>Shows the value, cut to the characters that fit the label's rectangle followed by "..." when it does not fit.</summary>
    public static void SetTextWithEllipsis(this Label label, string value)
    {
        var fits = TextLayout.CountFitting(value, label.FontSize, label.RectTransform.Size, label.Wrap, label.RichText);
        label.Text = fits < value.Length ? value[..fits] + "..." : value;
    }
}

/// <summary>One container that grows to the height of its content.</summary>
public sealed class AdaptionSequence
{
    public RectTransform? RectTarget;
    public RectTransform? RectToChange;
    public float Offset;
    public float _selfRawHeight;

    /// <summary>The container's own height, taken from it the first time it is needed and kept.</summary>
    public float SelfRawHeight
    {
        get
        {
            if (_selfRawHeight == 0f && RectToChange is not null) _selfRawHeight = RectToChange.Size.Y;
            return _selfRawHeight;
        }
    }

    /// <summary>The container back to its own height, at its current width.</summary>
    public void Reset()
    {
        if (RectToChange is null) return;
        var height = SelfRawHeight;
        RectToChange.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }
}

/// <summary>Grows containers to fit their content when enabled, and once more at the end of that frame.</summary>
public sealed class DescriptionAdaptation : Behaviour
{
    public bool _isAdaption = true;
    public List<AdaptionSequence>? _adaptionSequence = new();

    protected override void OnEnable()
    {
        Adaptive();
        StartCoroutine(AtEndOfFrame());
    }

    private System.Collections.IEnumerator AtEndOfFrame()
    {
        yield return Engine.Timing.WaitForEndOfFrame.Instance;
        Adaptive();
    }

    public void Adaptive()
    {
        if (_adaptionSequence is null) return;
        foreach (var entry in _adaptionSequence)
        {
            if (entry.RectTarget is not { } content || entry.RectToChange is not { } container) continue;
            entry.Reset();
            if (_isAdaption && container.Size.Y - content.Size.Y > entry.Offset + 1f) continue;
            var group = content.GetComponent<VerticalLayoutGroup>();
            var height = group is not null ? group.GetPreferred(RectAxis.Vertical) : content.Size.Y;
            container.SetSizeWithCurrentAnchors(RectAxis.Vertical, height + entry.Offset);
        }
    }
}

/// <summary>A timer label with two layouts: the usual one and the guard mode's (wave or start text).</summary>
public sealed class TimerView : Behaviour
{
    public GameObject? Normal, Guard;
    public Label? NormalText, GuardText, StartText;

    public void SetMode(bool normal)
    {
        Normal?.SetActive(normal);
        Guard?.SetActive(!normal);
    }

    public void SetText(string text, bool wave)
    {
        if (Normal is { ActiveInHierarchy: true })
        {
            if (NormalText is not null) NormalText.Text = text;
            return;
        }
        if (Guard is not { ActiveInHierarchy: true }) return;
        var (shown, other) = wave ? (GuardText, StartText) : (StartText, GuardText);
        if (shown is not null)
        {
            shown.Enabled = true;
            shown.Text = text;
        }
        if (other is not null) other.Enabled = false;
    }
}
