using System.Numerics;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Entities.Payloads;

/// <summary>
/// The universal spawn request, posted with <c>TryToSpawnActor</c>: what to build, on whose behalf, where, and the
/// values the spawned actor reads when it is linked. A fresh record has <see cref="Scale"/> 1 and
/// <see cref="Level"/> 1; everything else is zero, false or empty (the rotation too: four zeros). Frequent posters (shots,
/// drops) take it from the message centre's spares and keep no reference once it is posted.
/// </summary>
public sealed class SpawnActorData : ReusablePayload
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

    protected internal override void Clear()
    {
        UniqueId = 0;
        ObjectType = default;
        ActorType = default;
        ParentEntity = null;
        ParentActorType = default;
        OwnerEntity = null;
        OwnerActorType = default;
        Position = default;
        Rotation = default;
        Scale = 1f;
        HurtValue = 0;
        HurtValueBase = 0;
        HurtDelay = 0f;
        HealValue = 0;
        AttackScale = 0f;
        IsFastAttack = false;
        AttackFreezeAnimTime = 0f;
        AttackFreezeAnimTimeLong = 0f;
        MoveDistance = 0f;
        BounceCount = 0;
        AttackBuff = null;
        AttackBuffMadeForIt = null;
        AttackBuffHandedOver = null;
        OrbValue = 0;
        AliveTime = 0f;
        HpPerUnit = 0;
        AppearCount = 0;
        SearchRange = 0f;
        Level = 1;
        GuardMode = false;
        IngoreHero = false;
    }
}
