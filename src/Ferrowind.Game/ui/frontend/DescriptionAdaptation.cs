using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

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
