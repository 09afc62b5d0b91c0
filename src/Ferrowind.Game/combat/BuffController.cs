using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>The buffs on one hero, monster or boss: merged by type as they come, begun, ticked and removed.</summary>
public sealed class BuffController
{
    private static readonly BuffType[] DebuffTypes = [BuffType.Burn, BuffType.Fool, BuffType.Freeze, BuffType.SlowDown, BuffType.Stun];

    private readonly IBuffHandler _targetHandler;
    private readonly List<BuffData> _availableBuffMap = new();
    private readonly List<int> _removeList = new();

    public BuffController(IBuffHandler targetHandler) => _targetHandler = targetHandler;

    public int Count => _availableBuffMap.Count;

    /// <summary>
    /// Adds a buff: a stackable one merges into the first held buff of its type (the newcomer is not kept), any other
    /// is appended. Buffs without a type (super armour, money damage, counter-attack) merge only with their own kind,
    /// so one item's buff never swallows another item's.
    /// </summary>
    public void AddBuff(Buff buff, bool activeImmediate)
    {
        if (buff.Stackable && FindMergeTarget(buff) is { } held)
        {
            held.Stack(buff);
            return;
        }
        _availableBuffMap.Add(new BuffData(buff.BuffType, buff));
        if (activeImmediate && !buff.IsAffecting)
            buff.Begin(_targetHandler);
    }

    private Buff? FindMergeTarget(Buff buff)
    {
        foreach (var entry in _availableBuffMap)
        {
            if (entry.BuffType != buff.BuffType)
                continue;
            if (buff.BuffType != BuffType.None || entry.Buff.GetType() == buff.GetType())
                return entry.Buff;
        }
        return null;
    }

    /// <summary>Ends and removes the first buff of the type.</summary>
    public void RemoveBuff(BuffType type)
    {
        for (var i = 0; i < _availableBuffMap.Count; i++)
        {
            if (_availableBuffMap[i].BuffType != type)
                continue;
            _availableBuffMap[i].Buff.End(_targetHandler);
            _availableBuffMap.RemoveAt(i);
            return;
        }
    }

    /// <summary>Begins every held buff that is waiting.</summary>
    public void ActiveNewBuff()
    {
        for (var i = 0; i < _availableBuffMap.Count; i++)
        {
            var buff = _availableBuffMap[i].Buff;
            if (!buff.IsAffecting)
                buff.Begin(_targetHandler);
        }
    }

    public void ApplyAttack(ref AttackBuff? attackBuff, ActorEntity attacker)
    {
        for (var i = 0; i < _availableBuffMap.Count; i++)
        {
            var buff = _availableBuffMap[i].Buff;
            if (buff.IsAffecting)
                buff.ApplyAttack(ref attackBuff, attacker);
        }
    }

    public void OnBeHit(AttackData attackData, DamageResult damageResult)
    {
        for (var i = 0; i < _availableBuffMap.Count; i++)
        {
            var buff = _availableBuffMap[i].Buff;
            if (buff.IsAffecting)
                buff.OnBeHit(attackData, damageResult);
        }
    }

    /// <summary>Ends every held buff, begun or not, then removes them all.</summary>
    public void RemoveAllBuffs()
    {
        for (var i = 0; i < _availableBuffMap.Count; i++)
        {
            _availableBuffMap[i].Buff.End(_targetHandler);
            _removeList.Add(i);
        }
        RemoveNoted();
    }

    /// <summary>The per-frame tick: running buffs lose the frame's time, update while time is left, and end when it runs out.</summary>
    public void Update(float deltaTime)
    {
        for (var i = 0; i < _availableBuffMap.Count; i++)
        {
            var buff = _availableBuffMap[i].Buff;
            if (!buff.IsAffecting)
                continue;
            buff.Duration -= deltaTime;
            if (buff.Duration > 0f)
            {
                buff.Update(_targetHandler);
            }
            else
            {
                buff.End(_targetHandler);
                _removeList.Add(i);
            }
        }
        RemoveNoted();
    }

    /// <summary>Forgets every buff without ending any.</summary>
    public void Clean()
    {
        _availableBuffMap.Clear();
        _removeList.Clear();
    }

    public bool IsTypeExist(BuffType type) => IsTypeExist(type, out _);

    public bool IsTypeExist(BuffType type, out Buff? buff)
    {
        foreach (var entry in _availableBuffMap)
        {
            if (entry.BuffType == type)
            {
                buff = entry.Buff;
                return true;
            }
        }
        buff = null;
        return false;
    }

    public bool IsTypeExist(BuffType[] types)
    {
        foreach (var type in types)
        {
            if (IsTypeExist(type))
                return true;
        }
        return false;
    }

    /// <summary>Whether any held buff is a debuff (<see cref="DebuffTypes"/>), in one pass over the held buffs.</summary>
    public bool HasAnyDebuff()
    {
        foreach (var entry in _availableBuffMap)
        {
            if (entry.BuffType is BuffType.Burn or BuffType.Fool or BuffType.Freeze or BuffType.SlowDown or BuffType.Stun)
                return true;
        }
        return false;
    }

    private void RemoveNoted()
    {
        for (var i = _removeList.Count - 1; i >= 0; i--)
            _availableBuffMap.RemoveAt(_removeList[i]);
        _removeList.Clear();
    }

    private readonly record struct BuffData(BuffType BuffType, Buff Buff);
}
