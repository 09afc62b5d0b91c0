/*
 * Keeps one timed icon per item type in a map that holds its slot and remaining time. AddItem
 * creates the icon or lengthens the time of one already up. Update counts the timers down and
 * passes expired types to RemoveItem, which destroys the icon and so frees its slot. The children
 * of _backgroundParent are the slots, and their number limits the hints.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>One shown hint: its slot, the game time it has left and its icon.</summary>
public sealed class ItemHintIconInstanceData
{
    public int SlotIndex;
    public float Timer;
    public CommonIconUI? IconUI;
}

/// <summary>
/// The strip that shows, for a few seconds of game time, the icon of each item whose effect just fired; a repeat
/// firing adds <see cref="_iconStayDuration"/> more. A new hint takes the first free slot.
/// </summary>
public class ItemReactingHintPanel : Behaviour
{
    public float _iconStayDuration = 3f;
    public GameObject? _backgroundParent;
    /// <summary>
    /// Awake overwrites this with the number of slot children, so a value set beforehand does not
    /// last.
    /// </summary>
    public int _maxSlotCount;
    private readonly Dictionary<ItemType, ItemHintIconInstanceData> _iconInstanceMap = new();
    /// <summary>
    /// Filled and emptied within one Update; a field so that the list is reused.
    /// </summary>
    private readonly List<ItemType> _expired = new();

    public IReadOnlyDictionary<ItemType, ItemHintIconInstanceData> Hints => _iconInstanceMap;

    protected override void Awake() => _maxSlotCount = GetSlotCount();

    public int GetSlotCount() => _backgroundParent?.Transform.ChildCount ?? 0;

    public Transform? GetSlotPosition(int index) =>
        _backgroundParent is { } parent && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index) : null;

    public void AddItem(GameObject template, ItemType type)
    {
        // Time is added, not reset: with the default stay, a hint with 1.2 seconds left goes to
        // 4.2.
        if (_iconInstanceMap.TryGetValue(type, out var shown))
            shown.Timer += _iconStayDuration;
        else
        {
            // Zero means no slots have been counted yet, so they are counted again.
            if (_maxSlotCount == 0) _maxSlotCount = GetSlotCount();
            // With every slot taken the new hint is dropped, not queued.
            if (_iconInstanceMap.Count >= _maxSlotCount || FirstFreeSlot() is not { } slot || GetSlotPosition(slot) is not { } at) return;
            var copy = GameObject.Instantiate(template, at);
            copy.SetActive(true);
            var icon = copy.GetComponent<CommonIconUI>();
            icon?.SetImage(WorldManager.Instance.WorldData?.ItemDisplaySettings?.GetItemDisplayInfo(type)?.IconSprite);
            shown = new ItemHintIconInstanceData { SlotIndex = slot, Timer = _iconStayDuration, IconUI = icon };
            _iconInstanceMap[type] = shown;
        }
        shown.IconUI?.GetComponent<SimpleAnimationCtrl>()?.Play();
    }

    public void RemoveItem(ItemType type)
    {
        if (!_iconInstanceMap.Remove(type, out var hint)) return;
        if (hint.IconUI is { } icon) GameObject.Destroy(icon.GameObject);
    }

    public void Clean()
    {
        foreach (var hint in _iconInstanceMap.Values)
            if (hint.IconUI is { } icon) GameObject.Destroy(icon.GameObject);
        _iconInstanceMap.Clear();
    }

    // The lowest slot no live hint holds.
    private int? FirstFreeSlot()
    {
        // Goes by the hints' recorded slots, not by the children: with 0 and 2 held, it returns 1.
        for (var slot = 0; slot < _maxSlotCount; slot++)
        {
            var taken = false;
            foreach (var hint in _iconInstanceMap.Values)
                if (hint.SlotIndex == slot) taken = true;
            if (!taken) return slot;
        }
        return null;
    }

    protected override void Update()
    {
        if (_iconInstanceMap.Count == 0) return;
        var delta = Time.DeltaTime;
        // Expired types are collected first and removed after the loop, so the map is not changed
        // while it is walked. A timer that runs out here is removed at the next Update, and a
        // repeat firing in between can still extend it.
        foreach (var (type, hint) in _iconInstanceMap)
        {
            if (hint.Timer > 0f) hint.Timer -= delta;
            else _expired.Add(type);
        }
        foreach (var type in _expired) RemoveItem(type);
        _expired.Clear();
    }
}
