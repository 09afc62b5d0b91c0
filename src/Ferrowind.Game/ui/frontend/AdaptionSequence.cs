using Ferrowind.Engine.Interface;

namespace Ferrowind.Game.Ui.Frontend;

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
