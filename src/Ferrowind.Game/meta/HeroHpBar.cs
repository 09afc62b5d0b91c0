using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The hero's bar over its head: a green fill whose width follows the hit points, cut by dark dividers into
/// segments of <see cref="_hpPerSlot"/>, and the hit points in numbers. Dividers beyond the current maximum's
/// segments are hidden. Hidden while there is no hero.
/// </summary>
public class HeroHpBar : Behaviour
{
    public int _hpPerSlot = 100;

    /// <summary>The fill; its children are the dividers.</summary>
    public Image? _hp;

    public GameObject? _divider;
    public Label? _textHp;
    public Canvas? _canvas;

    private float _hpBarWidth;
    private HeroViewModelR? _viewModel;
    private readonly CompositeDisposable _subscriptions = new();

    /// <summary>Dividers shown now.</summary>
    public int ShownDividers { get; private set; }

    [Inject]
    public void Inject(HeroViewModelR heroViewModel)
    {
        _viewModel = heroViewModel;
        heroViewModel.OnMaxHpChanged.Subscribe(this, static (c, self) => self.UpdateMaxHp(c.New)).AddTo(_subscriptions);
        heroViewModel.OnHpChanged.Subscribe(this, static (c, self) => self.UpdateHp(c.New)).AddTo(_subscriptions);
    }

    protected override void Awake()
    {
        if (_hpBarWidth <= 0f && GameObject.GetComponent<RectTransform>() is { } rect)
            _hpBarWidth = rect.Rect.Width;
    }

    public void UpdateHp(int hp)
    {
        _textHp?.SetNumber(hp);
        var max = _viewModel?.MaxHp ?? 0;
        _hp?.RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, max <= 0 ? 0f : _hpBarWidth * hp / max);
    }

    public void UpdateMaxHp(int maxHp)
    {
        if (_hp is null)
            return;
        var segments = Math.Max(1, (maxHp + _hpPerSlot - 1) / _hpPerSlot);
        var width = _hpBarWidth / segments;
        // Segments narrower than a few pixels cannot be told apart: such a maximum shows a bar without dividers
        // rather than a solid dark one made of thousands of them.
        var wanted = width >= MinSegmentWidth ? segments - 1 : 0;
        var dividers = _hp.Transform;
        while (dividers.ChildCount < wanted && _divider is not null)
            GameObject.Instantiate(_divider, dividers, false).SetActive(true);
        for (var i = 0; i < dividers.ChildCount; i++)
        {
            var divider = dividers.GetChild(i);
            var used = i < wanted;
            divider.GameObject.SetActive(used);
            if (used && divider.GameObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2(width * (i + 1), 0f);
        }
        ShownDividers = Math.Min(wanted, dividers.ChildCount);
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Follows the hero, shown only while there is one (each frame).</summary>
    public void Follow()
    {
        if (_viewModel is null)
            return;
        var alive = _viewModel.MaxHp > 0;
        if (_canvas is not null && _canvas.Enabled != alive)
            _canvas.Enabled = alive;
        if (alive)
            Transform.Position = _viewModel.HpBarPosition();
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private const int PremadeDividers = 24;

    /// <summary>The narrowest segment, in bar units, whose dividers are drawn.</summary>
    private const float MinSegmentWidth = 4f;

    /// <summary>The bar as a world-space canvas turned to the camera.</summary>
    public static HeroHpBar Build()
    {
        const float Width = 150f, Height = 18f;
        var canvas = InterfaceFactory.CreateWorldCanvas("HeroHpBar", new Vector2(Width, Height), 0.01f);
        var edge = InterfaceFactory.CreateImage(canvas.Transform, "Edge", new Color(0.95f, 0.95f, 0.9f, 0.9f));
        edge.RectTransform.Stretch(-1.5f, -1.5f, -1.5f, -1.5f);
        edge.RaycastTarget = false;
        var back = InterfaceFactory.CreateImage(canvas.Transform, "Back", new Color(0.06f, 0.08f, 0.06f, 0.95f));
        back.RectTransform.Stretch();
        back.RaycastTarget = false;
        var fill = InterfaceFactory.CreateImage(canvas.Transform, "Hp", new Color(0.25f, 0.85f, 0.3f));
        fill.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(Width, Height), new Vector2(0f, 0.5f));
        fill.RaycastTarget = false;
        // The divider template sleeps under the bar's root, outside the fill whose children are the dividers.
        var divider = InterfaceFactory.CreateImage(canvas.Transform, "Divider", new Color(0.04f, 0.05f, 0.04f));
        divider.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(2.5f, Height));
        divider.RaycastTarget = false;
        divider.GameObject.SetActive(false);
        // Enough dividers for a long run's maximum are made with the bar, asleep until a maximum needs them.
        for (var i = 0; i < PremadeDividers; i++)
            GameObject.Instantiate(divider.GameObject, fill.Transform, false);
        var text = InterfaceFactory.CreateLabel(canvas.Transform, "HpText", "0", 15f, color: Color.White);
        text.RectTransform.Stretch();
        text.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        text.OutlineWidth = 1.5f;
        var bar = canvas.GameObject.AddComponent<HeroHpBar>();
        (bar._hp, bar._divider, bar._textHp, bar._canvas, bar._hpBarWidth) = (fill, divider.GameObject, text, canvas, Width);
        return bar;
    }
}
