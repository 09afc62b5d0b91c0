/*
 * Fills the label on its own object at injection, so a later change of the cost is not followed;
 * without a label nothing is written.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Energy;

/// <summary>What a survive run costs in energy, written once.</summary>
public sealed class EnergyPerRoundText : Behaviour
{
    [Inject]
    public void Inject(PlayerViewModel viewModel)
    {
        if (GetComponent<Label>() is { } label)
            label.Text = MenuWidgets.Tr(MetaTexts.ENERGY_COST, viewModel.EnergyPointPerRound);
    }
}
