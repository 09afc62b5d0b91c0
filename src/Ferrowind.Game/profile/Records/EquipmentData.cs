using Ferrowind.Game.Framework.Extensions;
using R3;

namespace Ferrowind.Game.Profile.Records;

/// <summary>
/// The equipment inventory as three parallel lists (id -1 marks a free entry) and, per slot, the inventory
/// index worn there (-1 = empty). A first profile owns equipment 0 at level 0, worn in slot 0.
/// </summary>
public sealed class EquipmentData : IAutoSaveLoadData
{
    public ObservableList<int> EquipmentIdList { get; } = new(new[] { 0 });

    public ObservableList<int> EquipmentLevelList { get; } = new(new[] { 0 });

    public ObservableList<int> EquipmentCraftLevelList { get; } = new(new[] { 0 });

    public ObservableList<int> EquipmentSlotIndices { get; } = new(new[] { 0 });

    public int UnCheckedEquipmentCount;

    public Observable<Unit> OnChanged(FrameProvider frames) => Observable.Merge(
        ChangeStreams.Of(EquipmentIdList),
        ChangeStreams.Of(EquipmentLevelList),
        ChangeStreams.Of(EquipmentCraftLevelList),
        ChangeStreams.Of(EquipmentSlotIndices),
        ChangeStreams.Poll(this, x => x.UnCheckedEquipmentCount, frames));

    /// <summary>Pads the three inventory lists to one length; the slot list is left as stored.</summary>
    public void PostLoad()
    {
        var n = Math.Max(EquipmentIdList.Count, Math.Max(EquipmentLevelList.Count, EquipmentCraftLevelList.Count));
        while (EquipmentIdList.Count < n) EquipmentIdList.Add(-1);
        while (EquipmentLevelList.Count < n) EquipmentLevelList.Add(0);
        while (EquipmentCraftLevelList.Count < n) EquipmentCraftLevelList.Add(0);
    }
}
