/*
 * Maps the horizontal offset of a scrolled content rectangle to a wave level and back. Rebuild
 * places pooled items one Step apart, sizes the content and centres the selection, recording the
 * viewport width and item count it laid out. Update turns the offset into a fractional item index,
 * uses it to scale and fade items near the centre, writes the nearest one to the view model and
 * eases the content towards it. Both directions rest on one rule: item i is centred when the
 * content stands at -Step * i.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Tweens;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Levels;

/// <summary>
/// The wave-level carousel: one item per wave level the player may pick (from <see cref="_firstLevelIndex"/> up
/// to the one after the best), the item at the centre enlarged and its label brightest, a snap to the nearest item
/// once the scroll slows, and the selection kept in <see cref="MainViewModelR.WaveLevelIndex"/> every frame.
/// </summary>
public sealed class WaveLevels : Behaviour
{
    public ScrollRect? _scrollRect;
    public RectTransform? _template;
    public float _padding = 24f;
    public Vector2 _scale = new(0.7f, 1f);
    /// <summary>
    /// The distance from the centre, in items, at which an item is back at _scale.X. With 1.5 and a
    /// linear ease, a direct neighbour has closeness 1 - 1 / 1.5 = 0.33 and scale 0.8.
    /// </summary>
    public float _scaleUnits = 1.5f;
    public Ease _scaleEase = Ease.Linear;
    public Vector2 _fade = new(0.35f, 1f);
    public float _fadeUnits = 1.5f;
    public Ease _fadeEase = Ease.Linear;
    public float _snapSpeed = 1600f;
    public float _snapVelocityThreshold = 60f;
    public int _firstLevelIndex = 1;

    private MainViewModelR? _viewModel;
    private MenuArt? _art;
    private float _unitWidth;
    private float _centerPosition;
    /// <summary>
    /// NaN differs from every width, so Update calls Rebuild if no layout has been made yet.
    /// </summary>
    private float _laidViewport = float.NaN;
    private int _laidCount = -1;

    [Inject]
    public void Inject(MainViewModelR viewModel) => _viewModel = viewModel;

    /// <summary>The pictures the items take their level icons from.</summary>
    public MenuArt? Art { get => _art; set => _art = value; }

    /// <summary>The item index of the selection.</summary>
    public int CurrentLevel => _viewModel!.WaveLevelIndex - _firstLevelIndex;

    /// <summary>The last item index.</summary>
    public int NextLevel => _viewModel!.NextWaveLevel - _firstLevelIndex;

    private float Step => _unitWidth + _padding;

    private RectTransform Content => _scrollRect!.Content!;

    private float ViewportWidth => Content.Parent?.Rect.Width ?? 0f;

    protected override void Awake() => _unitWidth = _template?.Rect.Width ?? 0f;

    protected override void OnEnable() => Rebuild();

    /// <summary>Lays the items out again and centres the selection (as the carousel is enabled or resized).</summary>
    public void Rebuild()
    {
        if (_viewModel is null || _scrollRect is null || _template is null)
            return;
        _unitWidth = _template.Rect.Width;
        // Items are laid out before centring because SetPosition clamps its index to the children
        // that exist.
        SetUnlockedLevels(0, NextLevel);
        SetPosition(CurrentLevel);
    }

    public void SetUnlockedLevels(int minIndex, int maxIndex)
    {
        var n = maxIndex - minIndex + 1;
        var content = Content;
        while (content.Transform.ChildCount < n)
        {
            var item = GameObject.Instantiate(_template!.GameObject, content.Transform);
            item.SetActive(true);
        }
        // Surplus items are hidden and kept for a later, longer layout. Math.Max stops the loop at
        // child 0 when n is negative.
        for (var i = content.Transform.ChildCount - 1; i >= Math.Max(0, n); i--)
            content.Transform.GetChild(i).GameObject.SetActive(false);
        _centerPosition = 0.5f * ViewportWidth;
        for (var i = 0; i < n; i++)
        {
            var child = content.Transform.GetChild(i).GameObject;
            child.SetActive(true);
            var rect = child.GetRectTransform()!;
            rect.AnchoredPosition = new Vector2(_centerPosition + Step * i, 0f);
            var level = i + _firstLevelIndex;
            if (child.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Update only touches items near the centre, so the rest need their far alpha and
                // scale from here.
                label.Color = label.Color with { A = _fade.X };
            }
            var icon = _art?.Icon(_viewModel!.WaveLevelIcon(level));
            if (IconOf(child) is { } image)
            {
                image.Enabled = icon is not null;
                image.OverrideSprite = icon;
            }
            child.Transform.LocalScale = new Vector3(_scale.X);
        }
        // The extra width is one Step per gap, so both end items can reach the centre. A viewport
        // of 800, a step of 224 and 5 items give 800 + 896 = 1696.
        content.SetSizeWithCurrentAnchors(RectAxis.Horizontal, ViewportWidth + Step * (maxIndex - minIndex));
        _laidViewport = ViewportWidth;
        _laidCount = n;
    }

    private static Image? IconOf(GameObject item)
    {
        // The search also returns an image on the item itself, which is its background and not the
        // icon.
        foreach (var image in item.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.GameObject != item)
                return image;
        return null;
    }

    public void SetPosition(int index)
    {
        // Math.Max keeps the upper bound at 0 without children, as Math.Clamp throws when the
        // maximum is below the minimum.
        var last = Content.Transform.ChildCount - 1;
        index = Math.Clamp(index, 0, Math.Max(0, last));
        Content.AnchoredPosition = UnitPosition(index);
    }

    public Vector2 UnitPosition(int index) => new(-Step * index, 0f);

    protected override void Update()
    {
        if (_viewModel is null || _scrollRect is null || Step <= 0f)
            return;
        // This comes before the offset is read, since Rebuild moves the content.
        if (ViewportWidth != _laidViewport)
            Rebuild();
        var content = Content;
        var p = content.AnchoredPosition.X;
        var u = -p / Step;
        var count = _laidCount;
        Walk(u, count, _scaleUnits, _scaleEase, static (child, f, self) =>
        {
            var s = self._scale.X + f * (self._scale.Y - self._scale.X);
            child.Transform.LocalScale = new Vector3(s, s, 1f);
        });
        Walk(u, count, _fadeUnits, _fadeEase, static (child, f, self) =>
        {
            if (child.GetComponentInChildren<Label>(includeInactive: true) is not { } label)
                return;
            label.Color = label.Color with { A = self._fade.X + f * (self._fade.Y - self._fade.X) };
        });
        // Adding a half and truncating picks the nearest item: 1.4 gives 1 and 1.5 gives 2.
        var w = Math.Clamp((int)(u + 0.5f), 0, Math.Max(0, NextLevel));
        _viewModel.WaveLevelIndex = w + _firstLevelIndex;
        // The selection is already written, so it follows a drag or a fast scroll while only the
        // snap waits.
        if (_scrollRect.IsDragging || _scrollRect.Velocity.Length() > _snapVelocityThreshold)
            return;
        var target = -Step * w;
        if (MathF.Abs(target - p) < 0.01f)
            return;
        var move = _snapSpeed * Ferrowind.Engine.Timing.Time.DeltaTime;
        // Min and Max stop the step at the target. From -300 towards -224 with a move of 25.6, the
        // content goes to -274.4.
        p = p < target ? MathF.Min(target, p + move) : MathF.Max(target, p - move);
        content.AnchoredPosition = new Vector2(p, 0f);
    }

    // The items within `units` of the centre, each with its closeness eased into [0, 1].
    private void Walk(float u, int count, float units, Ease ease, Action<GameObject, float, WaveLevels> apply)
    {
        for (var i = (int)(u - units); i <= (int)MathF.Floor(u + units); i++)
        {
            if (i < 0 || i >= count)
                continue;
            // The clamp keeps an overshooting ease from pushing scale or alpha past its two ends.
            var f = Math.Clamp(Easing.Evaluate(ease, 1f - MathF.Abs(u - i) / units), 0f, 1f);
            apply(Content.Transform.GetChild(i).GameObject, f, this);
        }
    }
}
