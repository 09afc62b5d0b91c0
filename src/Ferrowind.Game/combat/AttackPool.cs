using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A victim's received attacks: each id is accepted once, released after its hurt delay, and kept (blocking the same
/// attack) until its hurt delay plus valid duration have passed.
/// </summary>
public sealed class AttackPool
{
    // Copies (and their attack buffs) removed from the pool are kept for the next accepted attack, so a victim that
    // is hit steadily allocates nothing. A released copy the director still holds waits in _held until its hit is
    // resolved: one long frame can release and expire an attack before the world step reads it. What reads a
    // released attack's buff later (burns, damage over time) clones it when the hit resolves.
    private readonly List<AttackData> _attacks = new();
    private readonly List<AttackData> _held = new();
    private readonly List<AttackData> _expired = new();
    private readonly Stack<AttackData> _spare = new();
    private readonly Stack<AttackBuff> _spareBuffs = new();

    /// <summary>Raised with an attack when it is released.</summary>
    public event Action<AttackData>? OnHurtAction;

    public int Count => _attacks.Count;

    public bool IsNewAttack(AttackData attack)
    {
        foreach (var held in _attacks)
        {
            if (held.UniqueId == attack.UniqueId)
                return false;
        }
        return true;
    }

    public void AddNew(AttackData attack)
    {
        var copy = _spare.Count > 0 ? _spare.Pop() : new AttackData();
        attack.CopyTo(copy, attack.AttackBuff is not null && _spareBuffs.Count > 0 ? _spareBuffs.Pop() : null);
        copy.IsValid = true;
        copy.ElapsedTime = 0f;
        if (copy.ValidDuration <= 0f)
            copy.ValidDuration = AttackData.DefaultValidDuration;
        _attacks.Add(copy);
        if (attack.HurtDelay == 0f)
            Update(0f);
    }

    public void Update(float deltaTime)
    {
        if (_held.Count > 0)
        {
            for (var i = _held.Count - 1; i >= 0; i--)
            {
                if (!_held[i].AwaitsResolution)
                    _expired.Add(_held[i]);
            }
            if (_expired.Count > 0)
            {
                _held.RemoveAll(static held => !held.AwaitsResolution);
                foreach (var entry in _expired)
                    Recycle(entry);
                _expired.Clear();
            }
        }
        // Indexed: a release may reach back into this pool (a counter-attack, a zone) and add to it.
        for (var i = 0; i < _attacks.Count; i++)
        {
            var entry = _attacks[i];
            entry.ElapsedTime += deltaTime;
            if (entry.IsValid && entry.ElapsedTime >= entry.HurtDelay)
            {
                OnHurtAction?.Invoke(entry);
                entry.IsValid = false;
            }
        }
        // One pass keeps the live ones in order and takes the expired out, newest first as before.
        var live = 0;
        for (var i = 0; i < _attacks.Count; i++)
        {
            var entry = _attacks[i];
            if (entry.ElapsedTime < entry.ValidDuration + entry.HurtDelay)
                _attacks[live++] = entry;
            else
                _expired.Add(entry);
        }
        if (_expired.Count == 0)
            return;
        _attacks.RemoveRange(live, _attacks.Count - live);
        for (var i = _expired.Count - 1; i >= 0; i--)
        {
            var entry = _expired[i];
            if (entry.AwaitsResolution)
                _held.Add(entry);
            else
                Recycle(entry);
        }
        _expired.Clear();
    }

    private void Recycle(AttackData entry)
    {
        entry.Killer = entry.Victim = null;
        if (entry.AttackBuff is { } buff)
        {
            buff.TargetEntity = null;
            _spareBuffs.Push(buff);
        }
        entry.AttackBuff = null;
        _spare.Push(entry);
    }

    public void Reset()
    {
        _attacks.Clear();
        _held.Clear();
    }
}
