using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// A skill button's cooldown: its slider fills in game time (reaching 1 at <see cref="_maxSliderValue"/> of the
/// cooldown's share, so a value of 2 fills at half time), its key label is dimmed meanwhile, and when the whole
/// cooldown has passed a ready effect plays. The button's own animator, when it has one, plays the start and end states.
/// </summary>
public class SkillCooldownUI : Behaviour, ICooldownUI
{
    /// <summary>The cooldown share times this is the slider's value, clamped to 1.</summary>
    public float _maxSliderValue = 1f;
    public string _startStateName = "Start";
    public string _endStateName = "End";
    public SimpleAnimationCtrl? _effectAnimation;
    public Label? _ctrlIcon;

    /// <summary>The key label's colour during a cooldown.</summary>
    public Color _dimColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Slider? _slider;
    private Animator? _moveAnimator;
    private float _cooldownDuration, _timer;

    public bool IsCoolingDown => _timer > 0f;

    protected override void Start()
    {
        _moveAnimator ??= GetComponent<Animator>();
        _slider ??= GetComponent<Slider>();
    }

    public void CooldownStart(float duration)
    {
        _cooldownDuration = _timer = duration;
        if (_slider is not null) _slider.Value = 0f;
        _moveAnimator?.Play(_startStateName);
        _effectAnimation?.GameObject.SetActive(false);
        if (_ctrlIcon is not null) _ctrlIcon.Color = _dimColor;
    }

    public void CooldownEnd()
    {
        Finish();
        if (_effectAnimation is null) return;
        _effectAnimation.GameObject.SetActive(true);
        _effectAnimation.ResetPlayState();
        _effectAnimation.Play();
    }

    public void ResetCooldownDisplay()
    {
        Finish();
        _effectAnimation?.GameObject.SetActive(false);
    }

    private void Finish()
    {
        _timer = 0f;
        if (_slider is not null) _slider.Value = 1f;
        _moveAnimator?.Play(_endStateName);
        if (_ctrlIcon is not null) _ctrlIcon.Color = Color.White;
    }

    protected override void Update()
    {
        if (_timer <= 0f) return;
        _timer -= Time.DeltaTime;
        var progress = _cooldownDuration > 0f ? (_cooldownDuration - _timer) / _cooldownDuration : 1f;
        if (_slider is not null) _slider.Value = Math.Clamp(progress * _maxSliderValue, 0f, 1f);
        if (progress >= 1f) CooldownEnd();
    }
}
