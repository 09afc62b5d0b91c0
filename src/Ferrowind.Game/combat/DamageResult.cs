using System.Numerics;
using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Combat;

/// <summary>What a resolved hit did; a victim merges the hits of a frame into one until its state machine reads it.</summary>
public sealed class DamageResult
{
    public bool IsValid;
    public bool IsHurt;
    public bool IsDead;
    /// <summary>No hurt reaction should play (fast attacks, super armour).</summary>
    public bool IsFastAttack;
    public bool IsBeatBack;
    public bool IsCritical;
    public bool IsHeavy;
    public float BeatBackFactor = 1f;
    public Vector3 BeatBackDirection;
    public Vector3 AttackDirection;
    public ActorEntity? Killer;
    /// <summary>Game time at which the hit was processed.</summary>
    public float LastProcessTime;
    /// <summary>Hit-stop to apply to the victim's animation.</summary>
    public float FreezeAnimTime;

    public void Reset()
    {
        IsValid = IsHurt = IsDead = IsFastAttack = IsBeatBack = IsCritical = IsHeavy = false;
        BeatBackFactor = 1f;
        BeatBackDirection = Vector3.Zero;
        AttackDirection = Vector3.Zero;
        Killer = null;
        LastProcessTime = 0f;
        FreezeAnimTime = 0f;
    }

    /// <summary>
    /// Adds a valid result: flags are or-ed, the larger knock-back factor and hit-stop win, the first hit's directions
    /// and killer stay, and the time is the newer one. An invalid result changes nothing.
    /// </summary>
    public void Merge(DamageResult other)
    {
        if (!other.IsValid)
            return;
        IsValid |= other.IsValid;
        IsHurt |= other.IsHurt;
        IsDead |= other.IsDead;
        IsFastAttack |= other.IsFastAttack;
        IsBeatBack |= other.IsBeatBack;
        IsCritical |= other.IsCritical;
        IsHeavy |= other.IsHeavy;
        BeatBackFactor = MathF.Max(BeatBackFactor, other.BeatBackFactor);
        if (BeatBackDirection.LengthSquared() < 1e-10f)
            BeatBackDirection = other.BeatBackDirection;
        if (AttackDirection.LengthSquared() < 1e-10f)
            AttackDirection = other.AttackDirection;
        Killer ??= other.Killer;
        LastProcessTime = other.LastProcessTime;
        FreezeAnimTime = MathF.Max(FreezeAnimTime, other.FreezeAnimTime);
    }
}
