/*
 * Keeps a selected list entry in view: Start numbers the entries found below this object and
 * listens to each one's Selection, and ElementSelection turns the reported number into a scroll
 * position.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Scrolls a list so the selected entry comes into view.</summary>
public class AutoScrollOnselect : Behaviour
{
    public ScrollRect? _scrollRect;
    public float _scrollDegree = 1.2f;
    public List<ScrollSelectScript> _allElements = new();

    protected override void Start()
    {
        _scrollRect ??= GetComponent<ScrollRect>();
        foreach (var entry in GetComponentsInChildren<ScrollSelectScript>(includeInactive: true))
        {
            entry.Index = _allElements.Count;
            _allElements.Add(entry);
            entry.Selection += ElementSelection;
        }
    }

    public void ElementSelection(int index)
    {
        if (_scrollRect is null || _allElements.Count == 0) return;
        // Position 1 is the first entry. With 10 entries and a degree of 1.2, index 5 gives 0.4,
        // and index 9 gives -0.08, clamped to 0.
        _scrollRect.VerticalNormalizedPosition = Math.Clamp(1f - _scrollDegree * index / _allElements.Count, 0f, 1f);
    }
}
