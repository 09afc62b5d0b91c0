/*
 * Builds the equipment page in code and connects its behaviours. Build makes the hero panel with
 * its slots and stats line, then the bag with its scrolling grid and craft button, and lastly puts
 * the badge on the navigation tab. The builder itself keeps no page state: it sets the fields of
 * the components it adds, and those components later receive their view model by injection and
 * follow its changes. Slot and CellTemplate each make one kind of cell, the first placed directly,
 * the second copied by InventoryView.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Profile.Settings.Meta;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>The equipment page: the hero's five slots round its figure with its hit points and attack, and the grid of unworn pieces.</summary>
public static class EquipmentPageBuilder
{
    public static readonly Vector2 CellSize = new(104f, 104f);

    /// <summary>
    /// The position in this table becomes the slot index under which the worn piece is looked up,
    /// so reordering the rows renumbers the slots. The vectors are offsets from the middle of the
    /// hero panel.
    /// </summary>
    private static readonly (EquipmentCategory Category, Vector2 At)[] Slots =
    [
        (EquipmentCategory.Weapon, new Vector2(-190f, 120f)),
        (EquipmentCategory.Armor, new Vector2(-190f, -20f)),
        (EquipmentCategory.Ring, new Vector2(190f, 120f)),
        (EquipmentCategory.Belt, new Vector2(190f, -20f)),
        (EquipmentCategory.Pants, new Vector2(0f, -118f)),
    ];

    public static void Build(RectTransform body, MenuArt art, MenuNavButton equipmentTab)
    {
        var hero = Panel(body.Transform, "Hero", CardColor, Left, new Vector2(30f, 0f), new Vector2(560f, 500f));
        // With the pivot on the left edge, the offset of 30 is the gap to that edge and not to the
        // panel's middle.
        hero.RectTransform.Pivot = new Vector2(0f, 0.5f);
        Picture(hero.Transform, "Figure", art["skin"], Centre, new Vector2(0f, 50f), 180f).Color = new Color(1f, 1f, 1f, 0.5f);
        for (var i = 0; i < Slots.Length; i++)
            Slot(hero.Transform, art, i, Slots[i].Category, Slots[i].At);
        var stats = Text(hero.Transform, "Stats", "", 26f, Bottom, new Vector2(0f, 16f), new Vector2(520f, 40f), color: AccentColor);
        // EquipmentStatsText looks for a Label on its own object, so it has to be added to the
        // label's object.
        stats.GameObject.AddComponent<EquipmentStatsText>();

        var bag = Panel(body.Transform, "Bag", CardColor, Right, new Vector2(-30f, 0f), new Vector2(630f, 500f));
        bag.RectTransform.Pivot = new Vector2(1f, 0.5f);
        Text(bag.Transform, "Title", Tr(MetaTexts.INVENTORY), 28f, Top, new Vector2(0f, -8f), new Vector2(400f, 40f));
        var scroll = InterfaceFactory.CreateScrollView(bag.Transform, "Grid", out var content, 0f);
        // The title takes 8 + 40 = 48 units at the top and the craft button 18 + 60 = 78 at the
        // bottom; the insets of 52 and 90 clear them.
        scroll.RectTransform.Stretch(12f, 90f, 12f, 52f);
        // The content comes with a vertical layout, which must be gone at once so that it does not
        // compete with the grid layout added next.
        EngineObject.DestroyImmediate(content.GetComponent<VerticalLayoutGroup>()!);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        // InventoryView.Fit reads size, spacing and padding from this grid. A content 606 wide
        // gives (606 - 16) / 114, so 5 columns.
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(10f, 10f);
        grid.Padding = RectOffset.All(8);
        var view = content.GameObject.AddComponent<InventoryView>();
        // The visible rows are counted from the viewport's height, since the content can be taller
        // than what is seen.
        view._viewport = scroll.Viewport;
        // The template hangs under the bag and not under the content, so the grid does not lay it
        // out as a cell.
        view._buttonTemplate = CellTemplate(bag.Transform);

        var craft = ButtonOf(bag.Transform, "Craft", Tr(MetaTexts.CRAFT), Bottom, new Vector2(0f, 18f), new Vector2(240f, 60f), new Color(0.55f, 0.35f, 0.75f), 28f);
        craft.GameObject.AddComponent<EquipmentCraftButton>();

        var badge = equipmentTab.GameObject.AddComponent<EquipmentIconBadge>();
        badge._navButton = equipmentTab;
    }

    private static void Slot(Transform parent, MenuArt art, int index, EquipmentCategory category, Vector2 at)
    {
        var back = InterfaceFactory.CreateImage(parent, "Slot-" + category, new Color(0.1f, 0.11f, 0.14f));
        // The slot is 120 square, 16 more than a grid cell, which leaves a rim of 12 round the 96
        // icon.
        back.RectTransform.Place(Centre, at, CellSize + new Vector2(16f, 16f));
        // The faint placeholder is chosen by the category's numeric value, not by the slot index.
        Picture(back.Transform, "Empty", art.Slot((int)category), Centre, Vector2.Zero, 80f).Color = new Color(1f, 1f, 1f, 0.35f);
        var icon = Picture(back.Transform, "Icon", null, Centre, Vector2.Zero, 96f);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var slot = back.GameObject.AddComponent<EquipmentSlot>();
        slot._button = button;
        slot._category = category;
        // Inject registers this index together with the category, so both must be set before
        // injection runs.
        slot._slotIndex = index;
        slot._imageIcon = icon;
    }

    /// <summary>The grid's cell: its craft level's colour, the piece's picture and its level.</summary>
    public static EquipmentInventoryButton CellTemplate(Transform parent)
    {
        var back = InterfaceFactory.CreateImage(parent, "Cell", EquipmentInventoryButton.EmptyColor);
        back.RectTransform.SizeDelta = CellSize;
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var icon = Picture(back.Transform, "Icon", null, Centre, new Vector2(0f, 6f), 84f);
        var level = Text(back.Transform, "Level", "", 18f, new Vector2(1f, 0f), new Vector2(-4f, 2f), new Vector2(90f, 24f), TextAnchor.LowerRight);
        level.OutlineWidth = 2f;
        var cell = back.GameObject.AddComponent<EquipmentInventoryButton>();
        cell._imageBg = back;
        cell._imageIcon = icon;
        cell._textLevel = level;
        // The template stays inactive; InventoryView.Refresh activates the copies it needs.
        back.GameObject.SetActive(false);
        return cell;
    }
}
