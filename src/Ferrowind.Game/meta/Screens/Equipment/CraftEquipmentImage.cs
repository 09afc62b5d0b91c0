using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>A slot of the crafting popup (the target or a material): the picture of the piece it holds, hidden when empty.</summary>
public sealed class CraftEquipmentImage : Behaviour
{
    public Image? _imageIcon;
    [Inject] public EquipmentViewModel? _viewModel;

    public int EquipmentIndex
    {
        set
        {
            var sprite = value < 0 || _viewModel is null ? null : MenuArt.Current.Equipment(_viewModel.GetEquipmentById(_viewModel.GetEquipmentByIndex(value).id));
            _imageIcon!.GameObject.SetActive(sprite is not null);
            _imageIcon.OverrideSprite = sprite;
            Shown = sprite is null ? -1 : value;
        }
    }

    /// <summary>The inventory index shown, or -1.</summary>
    public int Shown { get; private set; } = -1;
}
