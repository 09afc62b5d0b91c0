using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Tweens;
using R3;

namespace Ferrowind.Engine.Popups;

/// <summary>
/// Package views as pages that slide: one page shows at a time; moving to another slides the old one out to the
/// side and the new one in from the other side (from the right when it lies further on), on real time.
/// </summary>
public sealed class SlidingPages : Behaviour
{
    private readonly List<RectTransform> _pages = new();
    private readonly Subject<int> _changed = new();
    private Tween? _outgoing, _incoming;

    public float SlideDuration { get; set; } = 0.3f;

    public int CurrentIndex { get; private set; } = -1;

    public IReadOnlyList<RectTransform> Pages => _pages;

    /// <summary>The index of each page moved to.</summary>
    public Observable<int> PageChanged => _changed;

    public void AddPage(RectTransform page)
    {
        _pages.Add(page);
        page.GameObject.SetActive(_pages.Count - 1 == CurrentIndex);
    }

    /// <summary>Shows a page at once, with no slide.</summary>
    public void ShowImmediate(int index)
    {
        Finish();
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].GameObject.SetActive(i == index);
            _pages[i].AnchoredPosition = Vector2.Zero;
        }
        Change(index);
    }

    /// <summary>Slides to a page; the current page or an index outside the list does nothing.</summary>
    public void SlideTo(int index)
    {
        if (index < 0 || index >= _pages.Count || index == CurrentIndex) return;
        Finish();
        var width = GameObject.GetOrAddRectTransform().Size.X;
        var direction = index > CurrentIndex ? 1f : -1f;
        if (CurrentIndex >= 0)
        {
            var old = _pages[CurrentIndex];
            _outgoing = old.TweenAnchoredPosition(new Vector2(-direction * width, 0f), SlideDuration).SetUnscaled()
                .OnComplete(() => old.GameObject.SetActive(false));
        }
        var page = _pages[index];
        page.GameObject.SetActive(true);
        page.AnchoredPosition = new Vector2(direction * width, 0f);
        _incoming = page.TweenAnchoredPosition(Vector2.Zero, SlideDuration).SetUnscaled();
        Change(index);
    }

    private void Change(int index)
    {
        CurrentIndex = index;
        _changed.OnNext(index);
    }

    private void Finish()
    {
        _outgoing?.Kill(complete: true);
        _incoming?.Kill(complete: true);
        _outgoing = _incoming = null;
    }

    protected internal override void OnDestroy() => _changed.Dispose();
}
