using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Sets one trigger of an animator, on request or whenever enabled.</summary>
public class SimpleAnimatorCtrl : Behaviour
{
    public Animator? _animator;
    public string _animParameterName = "";
    public bool _autoPlayWhenEnable;

    public void Play() => _animator?.SetTrigger(_animParameterName);

    public void SetAnimator(Animator animator) => _animator = animator;

    protected override void OnEnable()
    {
        if (_autoPlayWhenEnable) Play();
    }
}
