/*
 * Polls the injected player view model and writes its amounts to whichever labels are set, doing
 * nothing until injection has happened.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>The menu's top bar: the profile's coins, diamonds, meat and energy (of its maximum), read every frame.</summary>
public sealed class CurrencyBar : Behaviour
{
    public Label? _coin;
    public Label? _diamond;
    public Label? _meat;
    public Label? _energy;

    private PlayerViewModel? _viewModel;
    private int _maxEnergy;

    [Inject]
    public void Inject(PlayerViewModel viewModel, Ferrowind.Game.Profile.Settings.GameSettingR game)
    {
        _viewModel = viewModel;
        // Read once at injection, so the maximum stays as it was then, while the current energy is
        // reread every frame.
        _maxEnergy = game.MaxEnergyPoint;
    }

    protected override void Update()
    {
        if (_viewModel is not { } player)
            return;
        _coin?.SetNumber(player.Coin);
        _diamond?.SetNumber(player.Diamond);
        _meat?.SetNumber(player.Meat);
        _energy?.SetRatio(player.EnergyPoint, _maxEnergy);
    }
}
