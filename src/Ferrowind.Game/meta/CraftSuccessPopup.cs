/*
 * Announces a finished craft by showing the target piece in a single inventory cell. The first
 * Show builds the panel and the cell, and each call then fills the cell again from the view model
 * and the craft's target index; the materials are not used.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Equipment;
using Ferrowind.Game.Meta.ViewModels;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>The crafted piece on its new craft level's colour; a tap anywhere closes it.</summary>
public class CraftSuccessPopup : Popup
{
    public EquipmentInventoryButton? _itemInfo;

    public void Show(EquipmentViewModel viewModel, CraftData craft)
    {
        if (_itemInfo is null)
        {
            GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(420f, 320f));
            Panel(Transform, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(420f, 320f));
            Text(Transform, "Title", Tr(MetaTexts.CRAFTED), 36f, Top, new Vector2(0f, -24f), new Vector2(380f, 50f), color: AccentColor);
            // The template itself serves as the displayed cell, so it is switched on here and not
            // copied.
            _itemInfo = EquipmentPageBuilder.CellTemplate(Transform);
            _itemInfo.GameObject.SetActive(true);
            _itemInfo.GameObject.GetRectTransform()!.Place(Centre, new Vector2(0f, -30f), new Vector2(150f, 150f));
        }
        // Init comes first, as SetContent receives only an index and no view model.
        _itemInfo.Init(viewModel);
        _itemInfo.SetContent(craft.EquipmentIndex);
        // The cell is for display only, so its button is disabled.
        _itemInfo.Button!.Interactable = false;
        HideOnClickAnywhere = true;
        base.Show();
    }
}

public sealed class CraftSuccessPopupFactory : Factory<CraftSuccessPopup> { }
