using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using R3;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The hero's panel: a hit-point bar drawn by the width of its mask, a tint on damage that fades back to white after
/// a while of game time, and the level, gold, hit-point and experience read-outs. Every part may be missing; an
/// operation on a missing part does nothing.
/// </summary>
public class HUDHpBarUI : Behaviour
{
    /// <summary>A pair of bounds.</summary>
    public struct RangeValue
    {
        public float Min;
        public float Max;

        public RangeValue(float min, float max)
        {
            Min = min;
            Max = max;
        }
    }

    public Label? _levelText, _goldText, _hpValueText;
    public Slider? _expSlider;
    public RectTransform? _hpBarMask;
    public Image? _hpBarImage;
    public RangeValue _particleScaleValue = new(0.5f, 1f);

    /// <summary>The bar's width, pixels, at 0 and at full hit points.</summary>
    public RangeValue _hpBarRangeValue = new(0f, 300f);

    private IDisposable? _colorReset;

    public RangeValue ParticleScaleValue => _particleScaleValue;

    /// <summary>Sets the mask's width for the share of hit points (not clamped), keeping its height.</summary>
    public void ChangeHp(float ratio)
    {
        if (_hpBarMask is null) return;
        var width = _hpBarRangeValue.Min + (_hpBarRangeValue.Max - _hpBarRangeValue.Min) * ratio;
        _hpBarMask.SizeDelta = new Vector2(width, _hpBarMask.SizeDelta.Y);
    }

    /// <summary>Tints the bar and turns it white again after <paramref name="duration"/> seconds; a new tint replaces a pending reset.</summary>
    public void ChangeColor(Color color, float duration)
    {
        if (_hpBarImage is null) return;
        _colorReset?.Dispose();
        _hpBarImage.Color = color;
        _colorReset = Observable.Timer(TimeSpan.FromSeconds(duration)).Subscribe(this, static (_, self) =>
        {
            if (self._hpBarImage is not null) self._hpBarImage.Color = Color.White;
            self._colorReset = null;
        });
    }

    public void FillHpValue(string text) => SetText(_hpValueText, text);

    public void FillLevelValue(string text) => SetText(_levelText, text);

    public void FillGoldValue(string text) => SetText(_goldText, text);

    public void FillExpValue(float value)
    {
        if (_expSlider is not null) _expSlider.Value = value;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void OnDestroy()
    {
        _colorReset?.Dispose();
        _colorReset = null;
    }
}
