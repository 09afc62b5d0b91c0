using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>A part of the menu shown only once the tutorial is done, and at the moment it is completed.</summary>
public sealed class DisabledTutorialUI : Behaviour
{
    [Inject]
    public void Inject(MainViewModelR viewModel)
    {
        GameObject.SetActive(viewModel.IsTutorialCompleted);
        viewModel.OnTutorialCompleted.Subscribe(GameObject, static (_, go) => go.SetActive(true)).AddTo(this);
    }
}
