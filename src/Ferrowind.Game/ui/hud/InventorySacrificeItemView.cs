/*
 * Fills the altar's slots with icon copies, each put under the "Mount" child of the slot at its
 * index. AddItem copies the template, joins its toggle to the shared group and records the icon by
 * item type in the inherited map. Clean walks that map to destroy the icons, then empties it.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>The altar's offer: one toggled icon per offered item at its index, at most one switched on.</summary>
public class InventorySacrificeItemView : InventoryItemPanel
{
    public GameObject? _iconUITemplate;
    public ToggleGroup? _toggleGroup;

    public override Transform? GetSlotPosition(int index) => base.GetSlotPosition(index)?.Find("Mount");

    public void AddItem(int index, ItemType type) => AddItem(_iconUITemplate!, index, type);

    public void AddItem(GameObject template, int index, ItemType type)
    {
        // A type offered twice keeps its first icon, and a slot without a mount gets none.
        if (IconInstanceCount >= _maxItemSlotCount || _iconInstanceMap.ContainsKey(type) || GetSlotPosition(index) is not { } mount) return;
        var copy = GameObject.Instantiate(template, mount);
        copy.SetActive(true);
        var icon = copy.GetComponent<CommonIconUI>();
        var toggle = copy.GetComponentInChildren<Toggle>(includeInactive: true);
        if (toggle is not null) toggle.Group = _toggleGroup;
        icon?.SetImage(Display?.GetItemDisplayInfo(type)?.IconSprite);
        if (_mouseHoverTip is not null && icon?.EventTrigger is { } trigger) _mouseHoverTip.BindMouseEvent(trigger, index);
        if (copy.GetComponent<SacrificeToggle>() is { } sacrifice)
        {
            sacrifice.ItemType = type;
            // A toggle already set on the component wins; the one found among the children only
            // fills a gap.
            sacrifice.Toggle ??= toggle;
        }
        _iconInstanceMap[type] = new ItemIconInstanceData { SlotIndex = index, IconUI = icon };
    }

    public override void RemoveItemView(int slot)
    {
        if (GetSlotPosition(slot) is { ChildCount: > 0 } mount) GameObject.Destroy(mount.GetChild(0).GameObject);
    }

    public override void Clean()
    {
        foreach (var data in _iconInstanceMap.Values)
            if (data.IconUI is { } icon)
            {
                // Detaching empties the mount at once, whatever moment the destroy takes effect.
                icon.Transform.SetParent(null, false);
                GameObject.Destroy(icon.GameObject);
            }
        _iconInstanceMap.Clear();
    }
}
