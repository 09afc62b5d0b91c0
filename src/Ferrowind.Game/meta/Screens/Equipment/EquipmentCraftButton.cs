using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>Opens the crafting popup; each choice it answers is crafted and then shown in the success popup.</summary>
public sealed class EquipmentCraftButton : Behaviour
{
    [Inject]
    public void Inject(CraftPopupFactory craftPopups, CraftSuccessPopupFactory successPopups, EquipmentViewModel viewModel) =>
        GetComponent<Button>()!.OnClickAsObservable()
            .SelectMany(_ => craftPopups.Create().Show(viewModel))
            .Subscribe(craft =>
            {
                viewModel.Craft(craft);
                successPopups.Create().Show(viewModel, craft);
            }).AddTo(this);
}
