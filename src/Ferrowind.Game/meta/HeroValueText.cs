using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>A label that shows one of the hero's run values: its current value when injected, then every change.</summary>
public abstract class HeroValueText : Behaviour
{
    public Label? _text;

    private IDisposable? _subscription;

    [Inject]
    public void Inject(HeroViewModelR heroViewModel)
    {
        _text?.SetNumber(Current(heroViewModel));
        _subscription = Changes(heroViewModel).Subscribe(this, static (c, self) => self._text?.SetNumber(c.New));
    }

    protected abstract int Current(HeroViewModelR hero);

    protected abstract Observable<(int Id, int Old, int New)> Changes(HeroViewModelR hero);

    protected override void OnDestroy() => _subscription?.Dispose();
}
