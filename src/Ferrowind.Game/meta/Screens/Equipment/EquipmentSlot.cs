/*
 * Ties one wearable slot on the hero panel to the view model. Inject registers the slot's
 * category, hooks the click and subscribes to equipment changes, which redraw the icon. The worn
 * piece is not stored here: EquipmentIndex asks the view model each time, so the icon and the
 * popup work from the current state. A click on a filled slot opens the popup, and its answer goes
 * back to the view model.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>A wearable slot: the worn piece's picture (none when empty); a click opens it to take off or upgrade.</summary>
public sealed class EquipmentSlot : Behaviour
{
    public Button? _button;
    public EquipmentCategory _category;
    public int _slotIndex;
    public Image? _imageIcon;

    private EquipmentViewModel? _viewModel;
    private EquipPopupFactory? _popupFactory;

    /// <summary>The inventory index worn here, or -1.</summary>
    public int EquipmentIndex => _viewModel?.GetEquipmentIndexBySlot(_slotIndex) ?? -1;

    [Inject]
    public void Inject(EquipmentViewModel viewModel, EquipPopupFactory popupFactory)
    {
        _viewModel = viewModel;
        _popupFactory = popupFactory;
        // Registration precedes the subscription below, whose prepended value draws the icon at
        // once and already looks the slot up by its index.
        viewModel.RegisterSlotCategory(_slotIndex, _category);
        _button?.OnClick.AddListener(Open);
        viewModel.OnEquipmentChanged.Prepend(Unit.Default).Subscribe(this, static (_, slot) => slot.RefreshIcon()).AddTo(this);
    }

    private void RefreshIcon()
    {
        if (_imageIcon is null)
            return;
        var index = EquipmentIndex;
        var sprite = index < 0 ? null : MenuArt.Current.Equipment(_viewModel!.GetEquipmentById(_viewModel.GetEquipmentByIndex(index).id));
        // The icon object is hidden both for an empty slot and for a piece without a picture,
        // which leaves the placeholder visible.
        _imageIcon.GameObject.SetActive(sprite is not null);
        _imageIcon.Sprite = sprite;
    }

    private void Open()
    {
        var index = EquipmentIndex;
        if (index < 0)
            return;
        var viewModel = _viewModel!;
        // An upgrade addresses the piece by the inventory index read when the popup opened, while
        // taking off addresses the slot. Any other answer changes nothing.
        var slot = _slotIndex;
        _popupFactory!.Create().Show(Operator.Unload, index).Subscribe(op =>
        {
            if (op == Operator.Upgrade)
                viewModel.UpgradeUnsafe(index);
            else if (op == Operator.Unload)
                viewModel.Unload(slot);
        });
    }
}
