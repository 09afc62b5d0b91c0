using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>The hero's hit points and attack with what is worn, written again at every equipment change.</summary>
public sealed class EquipmentStatsText : Behaviour
{
    [Inject]
    public void Inject(EquipmentViewModel viewModel)
    {
        var label = GetComponent<Label>()!;
        viewModel.OnEquipmentChanged.Prepend(Unit.Default).Subscribe((Label: label, ViewModel: viewModel), static (_, s) =>
            s.Label.Text = $"{MenuWidgets.Tr(MetaTexts.HP)} {s.ViewModel.ModifiedHp}     {MenuWidgets.Tr(MetaTexts.ATTACK)} {s.ViewModel.ModifiedAttack}").AddTo(this);
    }
}
