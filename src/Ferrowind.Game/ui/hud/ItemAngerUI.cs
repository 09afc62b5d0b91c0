using System.Globalization;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Engine.Tweens;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The charge gauge on an active item's icon: the fill follows the charge ratio (a burst of changes within
/// <see cref="_animThrottle"/> moves it once, to the last ratio, over <see cref="_animDuration"/> of game time), the
/// percentage and a rising or falling arrow show while any charge is held, the outline tells which way it went.
/// </summary>
public class ItemAngerUI : Behaviour
{
    public Label? _angerRatio;
    public Image? _angerSlider;
    public Image? _statusImage;
    public Sprite? _riseStatus, _dowmStatus;
    public Color _upColor = Color.White, _downColor = Color.White;
    public SimpleAnimationCtrl? _angerTipAnim;
    public float _animDuration = 0.5f;
    public float _animThrottle = 0.2f;
    public Ease _easeType = Ease.OutExpo;

    private float _ratio;
    private int _angerCatch;
    private Tween? _tweener;
    private float _pending = -1f, _pendingFor, _shownRatio;
    private readonly Action<float> _applyFill;

    public ItemAngerUI() => _applyFill = v => { if (_angerSlider is not null) _angerSlider.FillAmount = v; };

    public float Ratio => _ratio;

    /// <summary>Whether the last change counted as falling.</summary>
    public bool IsFalling { get; private set; }

    public void SetImage(Sprite? sprite)
    {
        if (_angerSlider is not null) _angerSlider.Sprite = sprite ?? _angerSlider.Sprite;
    }

    protected override void Start()
    {
        _angerRatio?.GameObject.SetActive(false);
        _statusImage?.GameObject.SetActive(false);
    }

    public void OnAngerValueChanged(int current, int maximum)
    {
        _ratio = maximum > 0 ? (float)current / maximum : 0f;
        if (_angerRatio is not null) _angerRatio.SetNumber((int)MathF.Round(_ratio * 100f), suffix: "%");
        var shown = current != 0;
        _angerRatio?.GameObject.SetActive(shown);
        _statusImage?.GameObject.SetActive(shown);
        IsFalling = current < _angerCatch;
        if (_angerRatio is not null) _angerRatio.OutlineColor = IsFalling ? _downColor : _upColor;
        var sprite = IsFalling ? _dowmStatus : _riseStatus;
        if (_statusImage is not null && !ReferenceEquals(_statusImage.Sprite, sprite)) _statusImage.Sprite = sprite;
        if (IsFalling) _angerTipAnim?.ReversePlay();
        else _angerTipAnim?.Play();
        _angerCatch = current;
    }

    // The throttle: a ratio passes once it has held still for the throttle time; then the gauge tweens to it.
    protected override void Update()
    {
        if (_angerSlider is null) return;
        if (_ratio == _shownRatio)
        {
            _pending = -1f;
            return;
        }
        if (_ratio != _pending)
        {
            _pending = _ratio;
            _pendingFor = 0f;
            return;
        }
        _pendingFor += Time.DeltaTime;
        if (_pendingFor < _animThrottle) return;
        _shownRatio = _ratio;
        _pending = -1f;
        _tweener?.Kill(complete: true);
        _tweener = Tweening.Float(_angerSlider.FillAmount, _ratio, _animDuration, _applyFill).SetEase(_easeType).SetTarget(this);
    }

    protected override void OnDestroy() => _tweener?.Kill();
}
