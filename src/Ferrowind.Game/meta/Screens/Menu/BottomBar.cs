using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Tweens;
using R3;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>
/// The menu's bottom navigation bar: its buttons share the bar by flexible width (x unselected, y selected), the
/// selected one grows its icon and shows its title, and a highlight slides under it.
/// </summary>
public sealed class BottomBar : Behaviour
{
    /// <summary>The flexible width of an unselected button (X) and of the selected one (Y).</summary>
    public Vector2 _flexibleWidthRange = new(1f, 2f);
    public float _iconScaleOnActivate = 1.4f;
    public float _textSize = 50f;
    public float _activeDuration = 0.5f;
    public Ease _activeEaseType = Ease.Linear;
    public float _deactiveDuration = 0.2f;
    public Ease _deactiveEaseType = Ease.Linear;
    public Image? _selectedBackground;
    public Ease _selectedEase = Ease.Linear;

    private MenuNavButton? _currentButton;
    private Tween? _slide;

    public List<MenuNavButton> Buttons { get; } = new();

    public MenuNavButton? CurrentButton => _currentButton;

    private float Width => GameObject.GetOrAddRectTransform().Rect.Width;

    /// <summary>The sum of every share when one button is selected; 0 only for a bar that cannot show a highlight.</summary>
    private float Shares => _flexibleWidthRange.X * (Buttons.Count - 1) + _flexibleWidthRange.Y;

    public void SetButtonIndex(int index)
    {
        if (index >= 0 && index < Buttons.Count)
            OnClick(Buttons[index]);
    }

    public void OnClick(MenuNavButton button)
    {
        if (ReferenceEquals(button, _currentButton))
            return;
        var (x, y) = (_flexibleWidthRange.X, _flexibleWidthRange.Y);
        _currentButton?.Deactive(x, 1f, 0f, _deactiveDuration, _deactiveEaseType);
        _currentButton = button;
        button.Active(y, _iconScaleOnActivate, _textSize, _activeDuration, _activeEaseType);
        if (_selectedBackground is null)
            return;
        var i = Buttons.IndexOf(button);
        // A bar whose shares add up to 0 keeps its highlight at its left edge.
        var left = Shares == 0f ? 0f : Width * x * i / Shares;
        _slide?.Kill();
        _slide = _selectedBackground.RectTransform.TweenAnchoredPosition(new Vector2(left, 0f), _activeDuration)
            .SetEase(_selectedEase).SetUnscaled();
    }

    private float _laidWidth;

    // A screen of another width lays the highlight again under the selected button.
    protected override void LateUpdate()
    {
        if (_selectedBackground is null || _laidWidth == Width || _currentButton is null || _slide is { IsActive: true, IsComplete: false })
            return;
        _laidWidth = Width;
        SizeHighlight();
        var i = Buttons.IndexOf(_currentButton);
        _selectedBackground.RectTransform.AnchoredPosition = new Vector2(Shares == 0f ? 0f : Width * _flexibleWidthRange.X * i / Shares, 0f);
    }

    protected override void Start() =>
        Observable.NextFrame().Subscribe(this, static (_, bar) => bar.SizeHighlight()).AddTo(this);

    /// <summary>The highlight as wide as the selected button; as wide as the bar when the shares add up to 0.</summary>
    public void SizeHighlight()
    {
        if (_selectedBackground is null)
            return;
        var width = Shares == 0f ? Width : Width * _flexibleWidthRange.Y / Shares;
        _selectedBackground.RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
    }
}
