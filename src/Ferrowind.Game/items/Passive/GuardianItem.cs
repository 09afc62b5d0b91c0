using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Items.Passive;

/// <summary>A guardian: on a hit its owner survives, a roll of the owner keyed by the item's kind may spawn its answer.</summary>
public abstract class GuardianItem<TParam>(ItemType itemType) : Item(itemType), IDefenceRelated where TParam : ItemParam<TParam>, new()
{
    public TParam Param { get; } = new();

    protected abstract float Chance { get; }

    public void Affect(ActorEntity ownerEntity, ActorHealth health)
    {
        if (ownerEntity.Entity is not { } entity || !RandomTool.AttemptRelatedRandom(entity, (int)ItemType, Chance))
            return;
        if (Fire(ownerEntity, entity, health))
            PostReacting();
    }

    /// <summary>Posts the spawn requests; false when nothing was spawned.</summary>
    protected abstract bool Fire(ActorEntity owner, CoreEntity entity, ActorHealth health);

    protected static SpawnActorData Request(ObjectType objectType, ActorType actorType, ActorEntity owner, CoreEntity entity) => new()
    {
        ObjectType = objectType,
        ActorType = actorType,
        OwnerEntity = entity,
        OwnerActorType = owner.ActorType,
        ParentEntity = entity,
        ParentActorType = owner.ActorType,
        Position = owner.GetLogicPosition(true),
    };
}
