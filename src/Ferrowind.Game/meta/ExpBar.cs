using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The hero's progress through its level: the fill rises smoothly toward the experience's share of the way to the
/// next level, at <see cref="_speed"/> a second, and drops at once (a level-up starts the next level's share).
/// </summary>
public class ExpBar : Behaviour
{
    public Image? _image;
    public bool _observeOnChange = true;
    public float _speed = 1f;
    public float _target;

    private HeroViewModelR? _viewModel;
    private IDisposable? _subscription;

    [Inject]
    public void Inject(HeroViewModelR heroViewModel)
    {
        _viewModel = heroViewModel;
        if (_observeOnChange)
            _subscription = heroViewModel.OnExpChanged.Subscribe(this, static (c, self) => self._target = self.ExpPerLevel(c.New));
        Snap();
    }

    /// <summary>The share of the way from the level's threshold to the next one, in [0, 1]; 1 on the last row.</summary>
    public float ExpPerLevel(int exp)
    {
        if (_viewModel is null)
            return 0f;
        var level = _viewModel.Level;
        var a = _viewModel.LevelExp(level);
        var b = _viewModel.LevelExp(level + 1);
        return b - a < 1 ? 1f : Math.Clamp((float)(exp - a) / (b - a), 0f, 1f);
    }

    protected override void OnEnable() => Snap();

    private void Snap()
    {
        if (_viewModel is null || _image is null)
            return;
        _target = ExpPerLevel(_viewModel.Exp);
        _image.FillAmount = _target;
    }

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves the fill toward its target by the given seconds (each frame): up smoothly, down at once.</summary>
    public void Advance(float seconds)
    {
        if (_image is null || MathF.Abs(_image.FillAmount - _target) < 1e-4f)
            return;
        var fill = _image.FillAmount + seconds * _speed;
        _image.FillAmount = fill > _target ? _target : fill;
    }

    protected override void OnDestroy() => _subscription?.Dispose();
}
