using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Energy;

// The development top-ups: each tap adds its amount, in a development build only (the debug view model decides).

public sealed class AddCoinButton : Behaviour
{
    [Inject]
    public void Inject(DebugViewModel viewModel) => GetComponent<Button>()!.OnClick.AddListener(() => viewModel.AddCoin(100));
}

public sealed class AddEnergyButton : Behaviour
{
    [Inject]
    public void Inject(DebugViewModel viewModel) => GetComponent<Button>()!.OnClick.AddListener(() => viewModel.AddEnergy(10));
}

public sealed class AddMeatButton : Behaviour
{
    [Inject]
    public void Inject(DebugViewModel viewModel) => GetComponent<Button>()!.OnClick.AddListener(() => viewModel.AddMeat(10));
}
