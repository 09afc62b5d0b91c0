using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>
/// One attack. The attacker keeps one as its pending attack and reuses it for every swing; a victim's pool keeps one
/// copy per accepted attack; buffs that repeat damage keep their own copies.
/// </summary>
public sealed class AttackData
{
    /// <summary>How long a pool keeps an id after release when the attack names no positive duration.</summary>
    public const float DefaultValidDuration = 1.5f;

    /// <summary>Attack id; 0 means nothing is armed and contacts are ignored.</summary>
    public uint UniqueId;
    /// <summary>In a pool copy: not released yet.</summary>
    public bool IsValid;
    /// <summary>How long after release a pool keeps the id, blocking the same attack on that victim.</summary>
    public float ValidDuration = DefaultValidDuration;
    /// <summary>In a pool copy: time since acceptance.</summary>
    public float ElapsedTime;
    /// <summary>Time from acceptance to release.</summary>
    public float HurtDelay;
    public int HurtValue;
    /// <summary>Damage before skill and item ratios; victims compare it with <see cref="HurtValue"/> for heavy hits.</summary>
    public int HurtValueBase;
    /// <summary>Hit points the hit restores to a monster or boss victim.</summary>
    public int HealValue;
    public float FreezeAnimTime;
    public float FreezeAnimTimeLong;
    /// <summary>Half-angle in degrees from the attacker's facing; 180 or more means no cone.</summary>
    public float AngleRange = 180f;
    /// <summary>The attacking actor itself (the projectile or zone, not its owner).</summary>
    public ActorEntity? Killer;
    /// <summary>The actor hit; null for a contact with a body that belongs to no actor.</summary>
    public ActorEntity? Victim;
    /// <summary>Facing of the attack volume at the contact.</summary>
    public Vector3 AttackDirection;
    /// <summary>Victim position minus the attacker's owner's (or the attacker's) position, flat.</summary>
    public Vector3 AttackRelativeVector;
    public AttackBuff? AttackBuff;
    /// <summary>
    /// Set while the attack-collision director holds this record in its queue: a pool neither recycles nor clears a
    /// released copy before its hit is resolved, however long the frame that released and expired it. Not copied.
    /// </summary>
    internal bool AwaitsResolution;

    /// <summary>Back to the defaults; the attack buff is dropped, not reset.</summary>
    public void Reset()
    {
        UniqueId = 0;
        IsValid = false;
        ValidDuration = DefaultValidDuration;
        ElapsedTime = 0f;
        HurtDelay = 0f;
        HurtValue = 0;
        HurtValueBase = 0;
        HealValue = 0;
        FreezeAnimTime = 0f;
        FreezeAnimTimeLong = 0f;
        AngleRange = 180f;
        Killer = null;
        Victim = null;
        AttackDirection = Vector3.Zero;
        AttackRelativeVector = Vector3.Zero;
        AttackBuff = null;
    }

    /// <summary>A copy with a deep copy of the attack buff; the actors are shared.</summary>
    public AttackData Clone()
    {
        var copy = new AttackData();
        CopyTo(copy);
        return copy;
    }

    /// <summary>Writes this record into another, the attack buff deep-copied, as <see cref="Clone"/> would make it.</summary>
    public void CopyTo(AttackData target)
    {
        CopyValues(target);
        target.AttackBuff = AttackBuff?.Clone();
    }

    /// <summary>
    /// As <see cref="CopyTo(AttackData)"/>, but the attack buff is written into <paramref name="spareBuff"/> when
    /// there is one to copy and a spare is given, so a holder that recycles its copies allocates nothing.
    /// </summary>
    public void CopyTo(AttackData target, AttackBuff? spareBuff)
    {
        CopyValues(target);
        if (AttackBuff is null || spareBuff is null)
        {
            target.AttackBuff = AttackBuff?.Clone();
            return;
        }
        AttackBuff.CopyTo(spareBuff);
        target.AttackBuff = spareBuff;
    }

    private void CopyValues(AttackData target)
    {
        target.UniqueId = UniqueId;
        target.IsValid = IsValid;
        target.ValidDuration = ValidDuration;
        target.ElapsedTime = ElapsedTime;
        target.HurtDelay = HurtDelay;
        target.HurtValue = HurtValue;
        target.HurtValueBase = HurtValueBase;
        target.HealValue = HealValue;
        target.FreezeAnimTime = FreezeAnimTime;
        target.FreezeAnimTimeLong = FreezeAnimTimeLong;
        target.AngleRange = AngleRange;
        target.Killer = Killer;
        target.Victim = Victim;
        target.AttackDirection = AttackDirection;
        target.AttackRelativeVector = AttackRelativeVector;
    }
}
