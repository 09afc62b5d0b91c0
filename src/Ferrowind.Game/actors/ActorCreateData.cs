using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Actors;

/// <summary>What a link hands its actor once: its controllers and the owner's folded bonuses.</summary>
public sealed class ActorCreateData
{
    public bool IsLocal = true;
    public IMoveController? MoveCtrl;
    public ICollisionController? CollisionCtrl;
    public IAnimatorController? AnimCtrl;
    /// <summary>The owner's folded equipment bonuses; null for none (an actor then reads all-zero bonuses).</summary>
    public EquipmentAttribute? EquipmentAttribute;

    /// <summary>The owner's folded talent bonuses; null for none.</summary>
    public TalentAttribute? TalentAttribute;

    /// <summary>The Core entity, for an actor created without a link (a test, a scene object); a link sets it on the actor first.</summary>
    public CoreEntity? Entity;

    /// <summary>An id to take over; 0 takes the spawn request's or the counter's.</summary>
    public uint UniqueId;

    /// <summary>Plain data with no controllers.</summary>
    public ActorCreateData()
    {
    }

    public ActorCreateData(bool isLocal, IMoveController? moveCtrl, ICollisionController? collisionCtrl, IAnimatorController? animCtrl,
        EquipmentAttribute? equipmentAttribute, TalentAttribute? talentAttribute) =>
        Set(isLocal, moveCtrl, collisionCtrl, animCtrl, equipmentAttribute, talentAttribute);

    /// <summary>Every field as the constructor with these values gives it, so a link's record can serve the next link.</summary>
    internal void Set(bool isLocal, IMoveController? moveCtrl, ICollisionController? collisionCtrl, IAnimatorController? animCtrl,
        EquipmentAttribute? equipmentAttribute, TalentAttribute? talentAttribute)
    {
        IsLocal = isLocal;
        MoveCtrl = moveCtrl;
        CollisionCtrl = collisionCtrl;
        AnimCtrl = animCtrl;
        EquipmentAttribute = equipmentAttribute;
        TalentAttribute = talentAttribute;
        Entity = null;
        UniqueId = 0;
    }
}
