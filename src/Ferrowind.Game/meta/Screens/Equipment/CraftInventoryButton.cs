/*
 * Paints one cell of the crafting grid and works out whether it may be clicked. CraftInventoryView
 * creates the cells, calls Init once on each, and at a refresh calls ResetContent on the cells it
 * shows and then SetContent on those that receive a piece. Init has to come first, because the
 * other two methods use the stored view model and Button without a null check. The clickable state
 * depends on the whole selection, so a change of target calls for a new SetContent on the filled
 * cells.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>
/// A cell of the crafting grid: a piece (worn ones marked), whether it is the target or a picked material, and
/// clickable only when it can join the selection (same craft level and category as the target, below the top
/// craft level); the others are greyed.
/// </summary>
public sealed class CraftInventoryButton : Behaviour
{
    public static readonly Color Grey = new(0.4f, 0.4f, 0.42f, 0.55f);

    public Label? _textLevel;
    public Image? _imageIcon;
    public Image? _imageBg;
    public GameObject? _labelEquiped;
    public GameObject? _labelCraftEquipment;
    public GameObject? _labelCraftMaterial;

    private EquipmentViewModel? _viewModel;

    public Button? Button { get; private set; }

    public int EquipmentIndex { get; set; } = -1;

    public void Init(EquipmentViewModel viewModel)
    {
        _viewModel = viewModel;
        Button = GetComponent<Button>();
        ResetContent();
    }

    /// <summary>
    /// Leaves the cell blank with index -1. The icon's tint is put back to white because SetContent
    /// may have greyed it for an earlier piece.
    /// </summary>
    public void ResetContent()
    {
        EquipmentIndex = -1;
        Button!.Interactable = false;
        _textLevel!.Enabled = false;
        _imageIcon!.Enabled = false;
        _imageIcon.Color = Color.White;
        _imageBg!.Color = EquipmentInventoryButton.EmptyColor;
        _labelEquiped?.SetActive(false);
        _labelCraftEquipment?.SetActive(false);
        _labelCraftMaterial?.SetActive(false);
    }

    public void SetContent(CraftData selection, int index)
    {
        var viewModel = _viewModel!;
        EquipmentIndex = index;
        var entry = viewModel.GetEquipmentByIndex(index);
        var piece = viewModel.GetEquipmentById(entry.id);
        // Levels are stored from 0 and shown from 1, so a stored 0 reads as 1.
        _textLevel!.SetNumber(entry.level + 1, "Lv.");
        _textLevel.Enabled = true;
        var button = Button!;
        button.Interactable = true;
        _imageIcon!.OverrideSprite = MenuArt.Current.Equipment(piece);
        _imageIcon.Enabled = true;
        _imageBg!.Color = MenuArt.CraftLevelColor(entry.craftLevel);
        _labelEquiped?.SetActive(viewModel.IsEquiped(index));
        _labelCraftEquipment?.SetActive(index == selection.EquipmentIndex);
        _labelCraftMaterial?.SetActive(Array.IndexOf(selection.Materials, index) >= 0);
        // With no target yet (index -1) the piece stays clickable. The target matches itself here,
        // so its own cell also passes this test.
        if (selection.EquipmentIndex >= 0)
        {
            var target = viewModel.GetEquipmentByIndex(selection.EquipmentIndex);
            button.Interactable = entry.craftLevel == target.craftLevel && piece.Category == viewModel.GetEquipmentById(target.id).Category;
        }
        // This can only switch the button off, so it must follow the target check, which assigns
        // the state anew. With a MaxCraftLevel of 4, a piece at 4 is refused and one at 3 keeps
        // the earlier result.
        if (entry.craftLevel >= viewModel.MaxCraftLevel)
            button.Interactable = false;
        // The tint reads the final state, so it has to stay after both checks.
        _imageIcon.Color = button.Interactable ? Color.White : Grey;
    }
}
