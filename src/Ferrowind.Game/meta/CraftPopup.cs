/*
 * Lets the player choose a piece to craft and the materials it uses up, and hands that choice to
 * the subscriber of Show. The whole selection lives in one CraftData value: a click in the grid
 * reaches Pick, which replaces the value with the result of Next, redraws the slots and the craft
 * button, and refreshes the grid a frame later. Show must come first, since it stores the view
 * model and builds the widgets that the other methods use without null checks. The popup itself
 * neither crafts nor takes coins.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Equipment;
using Ferrowind.Game.Meta.ViewModels;
using R3;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The crafting popup: the player picks a target and then its materials (same craft level and category, worn ones
/// too) in a grid of every piece; the craft button, with the target's craft price, answers the choice.
/// </summary>
public class CraftPopup : Popup
{
    public Button? _buttonCraft;
    public Button? _buttonCancel;
    public CraftInventoryView? _inventory;
    public CraftEquipmentImage? _equipment;
    public CraftEquipmentImage[] _materials = [];

    /// <summary>
    /// An EquipmentIndex of -1 means that no target is chosen; Materials holds inventory indices in
    /// the order they were picked.
    /// </summary>
    private CraftData _data = new(-1, []);
    private EquipmentViewModel? _viewModel;
    /// <summary>
    /// The subscription to the grid's clicks; each refresh disposes the old one before taking a new
    /// one, so a click is not handled twice.
    /// </summary>
    private IDisposable? _picks;

    /// <summary>The selection so far.</summary>
    public CraftData Data => _data;

    /// <summary>One choice per press of the craft button; nothing for cancel.</summary>
    public Observable<CraftData> Show(EquipmentViewModel viewModel)
    {
        // Set before Build, which passes the view model on to the slot images.
        _viewModel = viewModel;
        Build();
        _data = new CraftData(-1, []);
        _buttonCraft!.GameObject.SetActive(true);
        // With no target yet the button is visible but disabled; ShowCraftButton takes over from
        // the first pick.
        _buttonCraft.Interactable = false;
        SetPrice("");
        ShowSlots();
        base.Show();
        RefreshGrid();
        // Hiding happens inside the stream, so it needs a subscriber. The value returned is the
        // selection at the moment of the press.
        var craft = _buttonCraft.OnClickAsObservable().Select(this, static (_, popup) =>
        {
            popup.Hide();
            return popup._data;
        });
        // Where drops every cancel press after Do has hidden the popup; the Select is never
        // reached and only gives the stream the type that Merge needs.
        var cancel = _buttonCancel!.OnClickAsObservable().Do(this, static (_, popup) => popup.Hide()).Where(static _ => false).Select(static _ => new CraftData(-1, []));
        return Observable.Merge(craft, cancel);
    }

    /// <summary>
    /// Rebuilds the grid on the next frame rather than inside the click that asked for it, and
    /// listens to the clicks of the refreshed grid. The frame's wait is tied to the popup by AddTo.
    /// </summary>
    private void RefreshGrid() =>
        Observable.NextFrame().Subscribe(this, static (_, popup) =>
        {
            popup._picks?.Dispose();
            popup._picks = popup._inventory!.Refresh(popup._data, popup._viewModel!).Subscribe(popup, static (i, p) => p.Pick(i));
        }).AddTo(this);

    /// <summary>What a click on the piece of inventory index <paramref name="index"/> does to the selection.</summary>
    public void Pick(int index)
    {
        // Until the refresh on the next frame nothing listens to the grid, so a second click in
        // the same frame is ignored.
        _picks?.Dispose();
        _picks = null;
        _data = Next(_data, index, _materials.Length);
        ShowSlots();
        ShowCraftButton();
        RefreshGrid();
    }

    /// <summary>
    /// The selection after a pick: the first pick is the target, the target again clears everything, a picked
    /// material is taken out alone, a pick once every material slot is full changes nothing, others are appended.
    /// </summary>
    public static CraftData Next(CraftData data, int index, int slots)
    {
        // The order of these tests matters. With two slots, picks 5, 3 and 8 give target 5 with
        // materials [3, 8]; 9 then changes nothing, 3 leaves [8], and 5 clears everything.
        if (data.EquipmentIndex < 0)
            return new CraftData(index, []);
        if (index == data.EquipmentIndex)
            return new CraftData(-1, []);
        // Tested before the full check, so a material can still be taken out when every slot is
        // taken. A new array is built and the old selection stays as it was.
        if (Array.IndexOf(data.Materials, index) >= 0)
            return data with { Materials = data.Materials.Where(m => m != index).ToArray() };
        if (data.Materials.Length >= slots)
            return data;
        return data with { Materials = [.. data.Materials, index] };
    }

    /// <summary>
    /// Slots beyond the picked materials get -1, which empties them: with materials [3] the two
    /// slots receive 3 and -1.
    /// </summary>
    private void ShowSlots()
    {
        _equipment!.EquipmentIndex = _data.EquipmentIndex;
        for (var k = 0; k < _materials.Length; k++)
            _materials[k].EquipmentIndex = k < _data.Materials.Length ? _data.Materials[k] : -1;
    }

    /// <summary>
    /// Without a target the button is hidden; with one it is shown, and enabled only when the craft
    /// can go ahead.
    /// </summary>
    private void ShowCraftButton()
    {
        var button = _buttonCraft!;
        if (_data.EquipmentIndex < 0)
        {
            button.GameObject.SetActive(false);
            return;
        }
        button.GameObject.SetActive(true);
        var viewModel = _viewModel!;
        // Every material slot must be filled, so one material out of two is not enough; the coins
        // are checked last, only once the materials are complete.
        button.Interactable = _data.Materials.Length == _materials.Length && _data.Materials.All(static m => m >= 0)
            && viewModel.HasEnoughCoinToCraft(_data.EquipmentIndex);
        // A target at the top craft level has no price.
        var craftLevel = viewModel.GetEquipmentByIndex(_data.EquipmentIndex).craftLevel;
        SetPrice(craftLevel < viewModel.MaxCraftLevel ? viewModel.GetCraftPrice(_data.EquipmentIndex).ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
    }

    /// <summary>
    /// Finds the label by the name "Price" that Build gives it, so the two names must stay equal.
    /// An empty text stands for no price.
    /// </summary>
    private void SetPrice(string text)
    {
        if (_buttonCraft!.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault(l => l.GameObject.Name == "Price") is { } price)
            price.Text = text;
    }

    /// <summary>
    /// Drops the grid subscription, so its clicks no longer change the selection.
    /// </summary>
    protected override void OnHidden()
    {
        _picks?.Dispose();
        base.OnHidden();
    }

    private bool _built;

    /// <summary>
    /// Creates the widgets once, on the first Show; later shows reuse them and reset only their
    /// content.
    /// </summary>
    private void Build()
    {
        if (_built)
            return;
        _built = true;
        var root = Transform;
        GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(1040f, 600f));
        Panel(root, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(1040f, 600f));
        Text(root, "Title", Tr(MetaTexts.CRAFT), 34f, TopLeft, new Vector2(30f, -20f), new Vector2(360f, 46f), TextAnchor.MiddleLeft, AccentColor);
        _equipment = SlotImage(root, "Target", new Vector2(200f, -170f), 150f);
        // The length of this array is the number of materials a craft needs: Next uses it as the
        // limit and ShowCraftButton as the count to reach.
        _materials = [SlotImage(root, "Material-0", new Vector2(110f, -330f), 110f), SlotImage(root, "Material-1", new Vector2(290f, -330f), 110f)];
        Text(root, "Rule", Tr(MetaTexts.CRAFT_RULE), 18f, TopLeft, new Vector2(20f, -400f), new Vector2(360f, 50f), color: new Color(0.75f, 0.78f, 0.85f)).Wrap = true;
        _buttonCraft = ButtonOf(root, "Craft", Tr(MetaTexts.CRAFT), new Vector2(0f, 0f), new Vector2(30f, 30f), new Vector2(200f, 70f), GoColor, 26f);
        _buttonCraft.RectTransform.Pivot = Vector2.Zero;
        // Fetched before the "Price" label is added, so this is the button's caption; it is moved
        // up to leave room for the price below.
        var label = _buttonCraft.GetComponentInChildren<Label>()!;
        label.RectTransform.Stretch(6f, 30f, 6f, 2f);
        Picture(_buttonCraft.Transform, "Coin", MenuArt.Current["coin"], new Vector2(0.5f, 0f), new Vector2(-40f, 16f), 24f);
        Text(_buttonCraft.Transform, "Price", "", 20f, new Vector2(0.5f, 0f), new Vector2(15f, 16f), new Vector2(100f, 26f));
        _buttonCancel = ButtonOf(root, "Cancel", Tr(LocalizeIdClose), new Vector2(0f, 0f), new Vector2(250f, 30f), new Vector2(130f, 70f), new Color(0.45f, 0.25f, 0.25f), 24f);
        _buttonCancel.RectTransform.Pivot = Vector2.Zero;

        var scroll = InterfaceFactory.CreateScrollView(root, "Grid", out var content, 0f);
        // The inset of 410 on the left keeps the grid off the slots and buttons; the cancel button
        // reaches 250 + 130 = 380.
        scroll.RectTransform.Stretch(410f, 20f, 20f, 20f);
        // Removed at once, before the grid layout is added to the same object, so that two layouts
        // do not arrange the same cells.
        EngineObject.DestroyImmediate(content.GetComponent<VerticalLayoutGroup>()!);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = EquipmentPageBuilder.CellSize;
        grid.Spacing = new Vector2(10f, 10f);
        grid.Padding = RectOffset.All(8);
        _inventory = content.GameObject.AddComponent<CraftInventoryView>();
        _inventory._viewport = scroll.Viewport;
        _inventory.buttonTemplate = CraftCellTemplate(root);
        foreach (var image in GetComponentsInChildren<CraftEquipmentImage>(includeInactive: true))
            image._viewModel ??= _viewModel;
    }

    private static int LocalizeIdClose => Ferrowind.Game.Ui.Localization.LocalizeId.CLOSE;

    /// <summary>
    /// The centred pivot makes the given position the middle of the slot. The icon is 16 smaller
    /// than its back, so a 150 slot holds a 134 icon, and it starts hidden because the slot is
    /// empty.
    /// </summary>
    private CraftEquipmentImage SlotImage(Transform root, string name, Vector2 at, float size)
    {
        var back = Panel(root, name, new Color(0.08f, 0.09f, 0.12f), TopLeft, at, new Vector2(size, size));
        back.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var image = back.GameObject.AddComponent<CraftEquipmentImage>();
        image._imageIcon = Picture(back.Transform, "Icon", null, Centre, Vector2.Zero, size - 16f);
        image._imageIcon.GameObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Turns the equipment page's cell into a crafting cell: the references are copied to the new
    /// component before the old one is destroyed, so both use the same widgets.
    /// </summary>
    private static CraftInventoryButton CraftCellTemplate(Transform parent)
    {
        var plain = EquipmentPageBuilder.CellTemplate(parent);
        var go = plain.GameObject;
        var cell = go.AddComponent<CraftInventoryButton>();
        cell._imageBg = plain._imageBg;
        cell._imageIcon = plain._imageIcon;
        cell._textLevel = plain._textLevel;
        EngineObject.DestroyImmediate(plain);
        cell._labelEquiped = Mark(go.Transform, "Worn", MenuArt.Current["skin"], new Vector2(0f, 1f), new Vector2(4f, -4f));
        cell._labelCraftEquipment = Frame(go.Transform, "Target", AccentColor);
        cell._labelCraftMaterial = Frame(go.Transform, "Material", new Color(0.4f, 0.85f, 1f));
        return cell;
    }

    /// <summary>
    /// Pivot and anchor are the same corner, so the offset is the gap between the mark's corner and
    /// the cell's.
    /// </summary>
    private static GameObject Mark(Transform cell, string name, Ferrowind.Engine.Assets.Sprite? sprite, Vector2 anchor, Vector2 at)
    {
        var mark = Picture(cell, name, sprite, anchor, at, 28f);
        mark.RectTransform.Pivot = anchor;
        return mark.GameObject;
    }

    /// <summary>
    /// A translucent tint over the whole cell; it takes no raycasts, so clicks still reach the cell
    /// beneath.
    /// </summary>
    private static GameObject Frame(Transform cell, string name, Color colour)
    {
        var frame = InterfaceFactory.CreateImage(cell, name, colour with { A = 0.45f });
        frame.RectTransform.Stretch();
        frame.RaycastTarget = false;
        return frame.GameObject;
    }
}

public sealed class CraftPopupFactory : Factory<CraftPopup> { }
