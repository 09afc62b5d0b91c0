/*
 * Shows one piece of the unworn equipment grid, or an empty cell. InventoryView copies it from a
 * template, calls Init once, then at each refresh calls ResetContent and, where there is a piece,
 * SetContent. EquipmentIndex carries the link back: the grid's click handler reads it to know
 * which piece to open. The label and images may be left unset and are then skipped, but SetContent
 * needs the view model that Init stores.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>One cell of the equipment grid: a piece's picture on its craft level's colour and its level from 1.</summary>
public sealed class EquipmentInventoryButton : Behaviour
{
    public Label? _textLevel;
    public Image? _imageIcon;
    public Image? _imageBg;

    private EquipmentViewModel? _viewModel;

    public Button? Button { get; private set; }

    /// <summary>The inventory index shown; -1 for an empty cell.</summary>
    public int EquipmentIndex { get; set; } = -1;

    public void Init(EquipmentViewModel viewModel)
    {
        _viewModel = viewModel;
        Button = GetComponent<Button>();
        ResetContent();
    }

    public void ResetContent()
    {
        // InventoryView.Open returns early on a negative index, so a blank cell opens nothing even
        // if its click handler runs.
        EquipmentIndex = -1;
        if (Button is not null)
            Button.Interactable = false;
        if (_textLevel is not null)
            _textLevel.Enabled = false;
        if (_imageIcon is not null)
            _imageIcon.Enabled = false;
        if (_imageBg is not null)
            _imageBg.Color = EmptyColor;
    }

    /// <summary>
    /// The crafting cells and the cell template take this colour as well, so changing it alters
    /// both grids.
    /// </summary>
    public static readonly Color EmptyColor = new(0.2f, 0.21f, 0.25f);

    /// <summary>
    /// Takes an inventory index, not a position in the grid; the two differ as soon as a worn piece
    /// is left out.
    /// </summary>
    public void SetContent(int index)
    {
        var viewModel = _viewModel!;
        EquipmentIndex = index;
        var entry = viewModel.GetEquipmentByIndex(index);
        if (_textLevel is not null)
        {
            _textLevel.SetNumber(entry.level + 1, "Lv.");
            _textLevel.Enabled = true;
        }
        if (Button is not null)
            Button.Interactable = true;
        if (_imageIcon is not null)
        {
            _imageIcon.OverrideSprite = MenuArt.Current.Equipment(viewModel.GetEquipmentById(entry.id));
            _imageIcon.Enabled = true;
        }
        if (_imageBg is not null)
            _imageBg.Color = MenuArt.CraftLevelColor(entry.craftLevel);
    }
}
