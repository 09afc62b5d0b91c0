using System.Globalization;
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>One shown icon: the slot it sits in and its widget.</summary>
public sealed class ItemIconInstanceData
{
    public int SlotIndex;
    public CommonIconUI? IconUI;
}

/// <summary>
/// A panel of item icons in fixed slots: one icon per item type in the next free slot, packed to the front again
/// by <see cref="Rearrange"/> after a removal, with a tip card (name, kind, descriptions) shown through the hover
/// tip. The slots are the children of <see cref="_backgroundParent"/>; each holds its own background as child 0,
/// and the icon placed in it becomes its child 1.
/// </summary>
public class InventoryItemPanel : Behaviour
{
    public int _maxItemSlotCount = 48;
    public MouseHoverTip? _mouseHoverTip;
    public GameObject[] _lockImages = [];
    public GameObject? _backgroundParent;
    /// <summary>The picture of each item kind on the tip; a kind without one shows the record's kind icon.</summary>
    public Dictionary<ItemEffectType, Sprite> _itemEffectImageMap = new();
    protected readonly Dictionary<ItemType, ItemIconInstanceData> _iconInstanceMap = new();
    protected RichTextSetting? _textSetting;

    public int IconInstanceCount => _iconInstanceMap.Count;
    public IReadOnlyDictionary<ItemType, ItemIconInstanceData> IconMap => _iconInstanceMap;
    public int MaxItemSlotCount => _maxItemSlotCount;

    /// <summary>The item pictures and texts; the world's when not handed in (a front end without a world hands its own).</summary>
    public ItemDisplaySettings? DisplaySettings { get; set; }

    protected ItemDisplaySettings? Display => DisplaySettings ?? WorldManager.Instance.WorldData?.ItemDisplaySettings;

    protected override void Start()
    {
        _textSetting = WorldManager.Instance.WorldData?.RichTextSetting;
        if (_mouseHoverTip is not null) _mouseHoverTip.StartShowTipAction += StartShowTip;
    }

    protected override void OnDestroy()
    {
        if (_mouseHoverTip is not null) _mouseHoverTip.StartShowTipAction -= StartShowTip;
    }

    public virtual Transform? GetSlotPosition(int index) =>
        _backgroundParent is { } parent && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index) : null;

    /// <summary>Whether an icon sits in the slot, and its item type (<see cref="ItemType.Count"/> when none does).</summary>
    public bool GetItemType(int slot, out ItemType type)
    {
        foreach (var (item, data) in _iconInstanceMap)
            if (data.SlotIndex == slot)
            {
                type = item;
                return true;
            }
        type = ItemType.Count;
        return false;
    }

    public int GetSlotIndex(ItemType type) => _iconInstanceMap.TryGetValue(type, out var data) ? data.SlotIndex : -1;

    public void AddItem(GameObject template, ItemType type, int count)
    {
        if (_iconInstanceMap.TryGetValue(type, out var shown))
        {
            shown.IconUI?.SetAmount(count);
            return;
        }
        if (IconInstanceCount >= _maxItemSlotCount) return;
        var index = IconInstanceCount;
        if (GetSlotPosition(index) is not { } slot) return;
        var copy = GameObject.Instantiate(template, slot);
        copy.SetActive(true);
        var icon = copy.GetComponent<CommonIconUI>();
        var button = copy.GetComponent<InventoryButton>();
        var record = Display?.GetItemDisplayInfo(type);
        if (_lockImages.Length > index) _lockImages[index].SetActive(false);
        icon?.SetAmount(count);
        icon?.SetImage(record?.IconSprite);
        if (_mouseHoverTip is not null && icon?.EventTrigger is { } trigger) _mouseHoverTip.BindMouseEvent(trigger, index);
        if (button is not null)
        {
            button.ItemType = type;
            button.ItemSprite = record?.IconSprite;
        }
        _iconInstanceMap[type] = new ItemIconInstanceData { SlotIndex = index, IconUI = icon };
    }

    public void RemoveItem(ItemType type, int slot)
    {
        _iconInstanceMap.Remove(type);
        RemoveItemView(slot);
    }

    public void RemoveItem(ItemType type)
    {
        if (_iconInstanceMap.ContainsKey(type)) RemoveItem(type, GetSlotIndex(type));
    }

    public virtual void RemoveItemView(int slot)
    {
        if (GetSlotPosition(slot) is not { ChildCount: > 1 } at) return;
        var icon = at.GetChild(1).GameObject;
        icon.Transform.SetParent(null, false);
        GameObject.Destroy(icon);
    }

    /// <summary>Packs the icons to the front slots, keeping their order; lock images stay as they are.</summary>
    public void Rearrange()
    {
        var k = 0;
        for (var i = 0; i < _maxItemSlotCount && k < _iconInstanceMap.Count; i++)
        {
            if (GetSlotPosition(i) is not { ChildCount: 2 } slot) continue;
            var icon = slot.GetChild(1);
            var type = icon.GameObject.GetComponent<InventoryButton>()?.ItemType ?? ItemType.Count;
            if (_iconInstanceMap.TryGetValue(type, out var data)) data.SlotIndex = k;
            if (_mouseHoverTip is not null && icon.GameObject.GetComponent<CommonIconUI>()?.EventTrigger is { } trigger)
            {
                _mouseHoverTip.UnbindMouseEvent(trigger);
                _mouseHoverTip.BindMouseEvent(trigger, k);
            }
            if (GetSlotPosition(k) is { } target && !ReferenceEquals(target, slot)) icon.SetParent(target, false);
            k++;
        }
    }

    public virtual void Clean()
    {
        foreach (var data in _iconInstanceMap.Values)
            if (data.IconUI is { } icon) GameObject.Destroy(icon.GameObject);
        foreach (var image in _lockImages) image.SetActive(true);
        _iconInstanceMap.Clear();
        _mouseHoverTip?.ShowTip(false);
    }

    /// <summary>Fills the tip card from the hovered slot's item: name, kind, the two descriptions with its numbers.</summary>
    public void StartShowTip(int slot, GameObject tip)
    {
        if (!GetItemType(slot, out var type)) return;
        var record = Display?.GetItemDisplayInfo(type);
        var item = ItemFactory.Create(type);
        if (record is null || item is null || tip.GetComponent<CommonTipPanel>() is not { } panel) return;
        var numbers = item.DataText;
        var text = Format(record.Description.Text, numbers);
        if (Tool.IsEventItem(type))
            panel.FillTip(record.Name.Text, text, record.EventDescription.Text);
        else
        {
            var star = text.IndexOf('*');
            panel.FillTip(record.Name.Text, record.FeatureTip.Text, star < 0 ? text : text[..star], star < 0 ? "" : text[(star + 1)..]);
            if (Tool.ConvertItemType(type) is { } kind)
                panel.FillItemTypeImage(_itemEffectImageMap.TryGetValue(kind, out var picture) ? picture : record.TypeIconSprite);
        }
        panel.FillTypeIcon(record.TypeIconSprite);
        if (GetSlotPosition(slot)?.GameObject.GetRectTransform() is { } rect)
        {
            panel.SetHighlightSize(rect.Rect.Size);
            PlaceTip(tip, rect);
        }
    }

    /// <summary>Puts the tip card beside the slot; the page keeps it inside the screen.</summary>
    protected virtual void PlaceTip(GameObject tip, RectTransform slot)
    {
        if (tip.GetRectTransform() is not { } card) return;
        var at = slot.ScreenRect;
        var scale = at.Width > 0f && slot.Rect.Width > 0f ? at.Width / slot.Rect.Width : 1f;
        var width = card.Rect.Width * scale;
        var height = card.Rect.Height * scale;
        var x = at.X + at.Width + 8f;
        if (x + width > Ferrowind.Engine.Rendering.Screen.Width) x = at.X - 8f - width;
        var top = Math.Clamp(at.Y + at.Height, height, Ferrowind.Engine.Rendering.Screen.Height);
        card.Position = new Vector3(Math.Max(0f, x), top, 0f);
    }

    private string Format(string description, ItemDataLocalizeText numbers)
    {
        var text = _textSetting?.RichTextFrom(description) ?? description;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, Number(numbers.BaseData), Number(numbers.AdditionData), Number(numbers.AdditionDataOverLimit));
        }
        catch (FormatException)
        {
            return text;
        }
    }

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
