using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Tweens;
using R3;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>
/// The main menu's frame: full-screen pages laid side by side under one root, slid so that the page of
/// <see cref="CurrentIndex"/> fills the screen, and the bottom bar whose button i selects page i. A button whose page
/// slot is empty shakes its icon instead.
/// </summary>
public sealed class MenusView : Behaviour
{
    /// <summary>The full-screen rectangle: one page wide.</summary>
    public RectTransform? Canvas;

    /// <summary>The pages' common parent; moving it slides them all.</summary>
    public RectTransform? PageRoot;

    /// <summary>The pages, left to right; an entry may be empty.</summary>
    public RectTransform?[] Pages = [];

    public BottomBar? MenuNavBar;

    public float TweenDuration = 0.5f;
    public Ease TweenEase = Ease.OutCubic;

    private int _startIndex;
    private float _laidWidth = float.NaN;
    private Tween? _slide;

    /// <summary>The page in view; 2 when the menu is made.</summary>
    public ReactiveProperty<int> CurrentIndex { get; } = new(2);

    /// <summary>Whether the pages are still sliding.</summary>
    public bool IsSliding => _slide is { IsActive: true, IsComplete: false };

    protected override void Start()
    {
        _startIndex = CurrentIndex.Value;
        PlacePages();
        if (MenuNavBar is { } bar)
        {
            for (var i = 0; i < bar.Buttons.Count; i++)
            {
                var (navButton, index) = (bar.Buttons[i], i);
                if (navButton.Button is not { } button)
                    continue;
                button.OnClickAsObservable().Subscribe(_ =>
                {
                    if (index < Pages.Length && Pages[index] is not null)
                        CurrentIndex.Value = index;
                    else
                        navButton.ShockIcon();
                }).AddTo(this);
            }
        }
        CurrentIndex.Subscribe(this, static (index, view) => view.OnPageChanged(index)).AddTo(this);
    }

    public void OnPageChanged(int index)
    {
        if (index < 0)
            return;
        MenuNavBar?.SetButtonIndex(index);
        if (index >= Pages.Length || Pages[index] is not { } page)
            return;
        _slide?.Kill();
        _slide = PageRoot!.TweenAnchoredPosition(-StartPosition(index), TweenDuration).SetEase(TweenEase).SetUnscaled();
    }

    /// <summary>Where page i starts: one page width per step from the page in view when the menu started.</summary>
    private Vector2 StartPosition(int index) => new(_laidWidth * (index - _startIndex), 0f);

    // The pages are laid again whenever the screen's width changes (the first layout included).
    private void PlacePages()
    {
        _laidWidth = Canvas!.Rect.Width;
        for (var i = 0; i < Pages.Length; i++)
            if (Pages[i] is { } page)
                page.AnchoredPosition = StartPosition(i);
    }

    protected override void LateUpdate()
    {
        if (Canvas is null || Canvas.Rect.Width == _laidWidth)
            return;
        PlacePages();
        if (!IsSliding && CurrentIndex.Value >= 0 && CurrentIndex.Value < Pages.Length)
            PageRoot!.AnchoredPosition = -StartPosition(CurrentIndex.Value);
    }

    protected override void OnDestroy() => CurrentIndex.Dispose();
}
