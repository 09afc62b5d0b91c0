using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The process-wide effect facade, made once over its manager proxy: every gameplay effect starts here by type and
/// gets back an id to stop or pause it with (0 for none).
/// </summary>
public sealed class EffectPlayer
{
    private static IEffectManagerProxy? Proxy => SingletonEx<EffectPlayer, IEffectManagerProxy>.Parameter;

    /// <summary>The facade made at start-up, or null before.</summary>
    public static EffectPlayer? Instance => SingletonEx<EffectPlayer, IEffectManagerProxy>.Instance;

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) => StartEffect(type, position, rotation, Vector3.One);

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Proxy?.StartEffect(type, position, rotation, scale) ?? 0u;

    /// <summary>Starts an effect at the transform that follows it.</summary>
    public uint StartEffect(EffectType type, Transform attachTo) => StartEffect(type, attachTo, Vector3.One);

    public uint StartEffect(EffectType type, Transform attachTo, Vector3 scale) => Proxy?.StartEffect(type, attachTo, scale) ?? 0u;

    public void StopEffect(uint effectId) => Proxy?.StopEffect(effectId);

    public void PauseEffect(uint effectId, bool pause) => Proxy?.PauseEffect(effectId, pause);
}

/// <summary>How the effect facade reaches the scene's effect manager.</summary>
public interface IEffectManagerProxy
{
    uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale);

    uint StartEffect(EffectType type, Transform transform, Vector3 scale);

    void StopEffect(uint effectId);

    void PauseEffect(uint effectId, bool pause);
}

/// <summary>Reaches the effect manager registered with the world hub; without one, starts return 0 and the rest does nothing.</summary>
public sealed class EffectManagerProxy : IEffectManagerProxy
{
    private static EffectManager? Manager => WorldManager.Instance.EffectManager;

    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Manager?.StartEffectImpl(type, position, rotation, scale, null) ?? 0u;

    public uint StartEffect(EffectType type, Transform transform, Vector3 scale) => Manager?.StartEffect(type, transform, scale) ?? 0u;

    public void StopEffect(uint effectId) => Manager?.StopEffect(effectId);

    public void PauseEffect(uint effectId, bool pause) => Manager?.Pause(effectId, pause);
}

/// <summary>The groups an actor pauses its effects by.</summary>
public enum EffectGroupType
{
    Attack = 0,
}

/// <summary>
/// An actor's effects grouped for hit-stop pauses: a skill or a flight records the effects it starts, a hit-stop
/// pauses the whole group and resumes it afterwards, and the state that started them drops the group when it ends.
/// A group dropped while paused goes at its resume, so no effect stays frozen.
/// </summary>
public sealed class PauseableEffectCollector
{
    private readonly Dictionary<EffectGroupType, GroupInfo> _effectGroupIdMap = new();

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
            _effectGroupIdMap[group] = info = new GroupInfo();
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
            _effectGroupIdMap.Remove(group);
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
        info.EffectIdList.Clear();
        _effectGroupIdMap.Remove(group);
    }

    public void Clean() => _effectGroupIdMap.Clear();

    private sealed class GroupInfo
    {
        public readonly List<uint> EffectIdList = new();
        public bool IsPause;
        public bool PendingRemove;

        /// <summary>How many of the first ids go at the resume: those recorded before the paused group was dropped.</summary>
        public int RemoveCount;
    }
}
