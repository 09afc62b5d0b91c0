namespace Ferrowind.Game.Combat;

/// <summary>
/// An actor's effects grouped for hit-stop pauses: a skill or a flight records the effects it starts, a hit-stop
/// pauses the whole group and resumes it afterwards, and the state that started them drops the group when it ends.
/// A group dropped while paused goes at its resume, so no effect stays frozen.
/// </summary>
public sealed class PauseableEffectCollector
{
    private readonly Dictionary<EffectGroupType, GroupInfo> _effectGroupIdMap = new();

    // Groups dropped, kept empty for the next group recorded.
    private readonly Stack<GroupInfo> _spareGroups = new();

    /// <summary>Whether the group is held and paused.</summary>
    public bool IsPaused(EffectGroupType group) => _effectGroupIdMap.TryGetValue(group, out var info) && info.IsPause;

    /// <summary>How many effect ids the group holds (0 when it is not held).</summary>
    public int Count(EffectGroupType group) => _effectGroupIdMap.TryGetValue(group, out var info) ? info.EffectIdList.Count : 0;

    /// <summary>
    /// Adds an effect to the group; id 0 (no effect started) is ignored. An effect started while its group is
    /// paused is paused with it, and one recorded after the paused group was dropped outlives that drop.
    /// </summary>
    public void Record(EffectGroupType group, uint effectId)
    {
        if (effectId == 0)
            return;
        if (!_effectGroupIdMap.TryGetValue(group, out var info))
            _effectGroupIdMap[group] = info = _spareGroups.Count > 0 ? _spareGroups.Pop() : new GroupInfo();
        if (info.EffectIdList.Contains(effectId))
            return;
        info.EffectIdList.Add(effectId);
        if (info.IsPause)
            EffectPlayer.Instance?.PauseEffect(effectId, true);
    }

    public void PauseEffect(EffectGroupType group)
    {
        if (!_effectGroupIdMap.TryGetValue(group, out var info))
            return;
        info.IsPause = true;
        foreach (var id in info.EffectIdList)
            EffectPlayer.Instance?.PauseEffect(id, true);
    }

    public void ResumeEffect(EffectGroupType group)
    {
        if (!_effectGroupIdMap.TryGetValue(group, out var info))
            return;
        info.IsPause = false;
        foreach (var id in info.EffectIdList)
            EffectPlayer.Instance?.PauseEffect(id, false);
        if (!info.PendingRemove)
            return;
        info.EffectIdList.RemoveRange(0, info.RemoveCount);
        info.PendingRemove = false;
        info.RemoveCount = 0;
        if (info.EffectIdList.Count == 0)
            Drop(group, info);
    }

    public void Remove(EffectGroupType group)
    {
        if (!_effectGroupIdMap.TryGetValue(group, out var info))
            return;
        if (info.IsPause)
        {
            info.PendingRemove = true;
            info.RemoveCount = info.EffectIdList.Count;
            return;
        }
        Drop(group, info);
    }

    public void Clean()
    {
        foreach (var info in _effectGroupIdMap.Values)
            Spare(info);
        _effectGroupIdMap.Clear();
    }

    private void Drop(EffectGroupType group, GroupInfo info)
    {
        _effectGroupIdMap.Remove(group);
        Spare(info);
    }

    private void Spare(GroupInfo info)
    {
        info.EffectIdList.Clear();
        info.IsPause = false;
        info.PendingRemove = false;
        info.RemoveCount = 0;
        _spareGroups.Push(info);
    }

    private sealed class GroupInfo
    {
        public readonly List<uint> EffectIdList = new();
        public bool IsPause;
        public bool PendingRemove;

        /// <summary>How many of the first ids go at the resume: those recorded before the paused group was dropped.</summary>
        public int RemoveCount;
    }
}
