using System.Numerics;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Entities.Payloads;

/// <summary>
/// The universal spawn request, posted with <c>TryToSpawnActor</c>: what to build, on whose behalf, where, and the
/// values the spawned actor reads when it is linked. A fresh record has <see cref="Scale"/> 1 and
/// <see cref="Level"/> 1; everything else is zero, false or empty (the rotation too: four zeros).
/// </summary>
public sealed class SpawnActorData
{
    /// <summary>The actor's unique id; 0 lets the actor draw a fresh one when it is linked.</summary>
    public uint UniqueId;
    public ObjectType ObjectType;
    public ActorType ActorType;
    public CoreEntity? ParentEntity;
    public ActorType ParentActorType;
    public CoreEntity? OwnerEntity;
    public ActorType OwnerActorType;
    public Vector3 Position;
    public Quaternion Rotation;
    public float Scale = 1f;
    public int HurtValue;
    public int HurtValueBase;
    /// <summary>Seconds between contact and hit.</summary>
    public float HurtDelay;
    public int HealValue;
    public float AttackScale;
    public bool IsFastAttack;
    public float AttackFreezeAnimTime;
    public float AttackFreezeAnimTimeLong;
    public float MoveDistance;
    public int BounceCount;
    public AttackBuff? AttackBuff;
    /// <summary>
    /// The record the hero dispatcher made for this request alone when it came without a buff: nothing else holds it,
    /// so the spawned entity takes it itself instead of a copy.
    /// </summary>
    internal AttackBuff? AttackBuffMadeForIt;
    /// <summary>The record an entity took from this request; the request still shows it, but it is the entity's now.</summary>
    internal AttackBuff? AttackBuffHandedOver;
    /// <summary>The value an orb delivers; for an equipment pickup, the equipment id.</summary>
    public int OrbValue;
    /// <summary>Lifetime in seconds of a projectile, damage zone or ghost.</summary>
    public float AliveTime;
    public int HpPerUnit;
    public int AppearCount;
    public float SearchRange;
    public int Level = 1;
    public bool GuardMode;
    public bool IngoreHero;
}
