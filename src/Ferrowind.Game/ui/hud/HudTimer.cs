using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>A button that slides the run timer out (played forwards) and back in (played backwards), in turn.</summary>
public class HudTimer : Behaviour
{
    public Button? _timerButton;
    public SimpleAnimationCtrl? _timerAnimation;
    public bool _isOn = true;

    protected override void Start() => _timerButton?.OnClick.AddListener(SwitchTimer);

    protected override void OnDestroy() => _timerButton?.OnClick.RemoveListener(SwitchTimer);

    public void SwitchTimer()
    {
        if (_isOn) _timerAnimation?.Play();
        else _timerAnimation?.ReversePlay();
        _isOn = !_isOn;
    }
}
