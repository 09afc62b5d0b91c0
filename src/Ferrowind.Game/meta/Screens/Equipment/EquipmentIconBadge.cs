using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>The equipment tab's badge: lit while new pieces wait to be looked at, which opening the tab does.</summary>
public sealed class EquipmentIconBadge : Behaviour
{
    public MenuNavButton? _navButton;

    [Inject]
    public void Init(EquipmentViewModel viewModel)
    {
        var nav = _navButton!;
        // The profile's own flag first, so pieces picked up before this menu was made still light it.
        viewModel.OnGetNewEquipment.Prepend(viewModel.IsGotNewEquipment).Subscribe(nav, static (on, button) => button.EnableBadge(on)).AddTo(this);
        nav.Button?.OnClick.AddListener(() =>
        {
            if (viewModel.IsGotNewEquipment)
                viewModel.CheckNewEquipment();
        });
    }
}
