using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Actors;

/// <summary>
/// The handle the container makes for every view. When the view is linked and carries an actor, it ties the actor
/// to its two entities, folds the owner's talent and equipment bonuses, gives it new move, collision and animator
/// controllers and lets the view-to-entity sync copy the actor's state from then on.
/// </summary>
public class LocalLogicObject : BaseObject
{
    private readonly EquipmentSetting? _equipmentSetting;
    private readonly TalentSetting? _talentSetting;

    public LocalLogicObject(ObjectView view, EquipmentSetting? equipmentSetting = null, TalentSetting? talentSetting = null) : base(view)
    {
        _equipmentSetting = equipmentSetting;
        _talentSetting = talentSetting;
    }

    /// <summary>
    /// The view's handle: the one its earlier life had, when that let the view go (a recycled view) and was made with
    /// the same settings, taking the view again; else a new one, which the view keeps.
    /// </summary>
    public static LocalLogicObject For(ObjectView view, EquipmentSetting? equipmentSetting, TalentSetting? talentSetting)
    {
        if (view.KeptHandle is LocalLogicObject { IsLetGo: true } kept
            && ReferenceEquals(kept._equipmentSetting, equipmentSetting) && ReferenceEquals(kept._talentSetting, talentSetting))
        {
            kept.TakeView(view);
            return kept;
        }
        var made = new LocalLogicObject(view, equipmentSetting, talentSetting);
        view.KeptHandle = made;
        return made;
    }

    protected override void LinkExt(SceneObjectEntity entity, ObjectView view)
    {
        var actor = view.GetComponent<IEntityObject>();
        if (actor is null)
            return;
        var core = entity.hasLinkedCore ? entity.linkedCore.Entity : null;
        actor.Entity = core;
        actor.SceneObjectEntity = entity;

        // Only a hero's entity carries talents and equipment; any other actor has no bonuses (null): equipment not
        // worn gives nothing whatever the talents' gain.
        TalentAttribute? talent = null;
        if (core is { hasTalentLevelList: true } && _talentSetting is not null)
            talent = HeroProfileAttributes.Talents(_talentSetting, core.talentLevelList.Value ?? []);
        EquipmentAttribute? equipment = null;
        if (core is { hasEquipments: true } && _equipmentSetting is not null)
            equipment = HeroProfileAttributes.Equipment(_equipmentSetting, core.equipments.Value ?? [], talent ?? TalentAttribute.Default);

        if (actor is ActorEntity kept)
        {
            var (move, collision, animator) = kept.ControllersForLink();
            actor.OnEntityCreate(kept.CreateDataForLink(move, collision, animator, equipment, talent));
        }
        else
        {
            actor.OnEntityCreate(new ActorCreateData(true, new MoveController(), new CollisionController(), new AnimatorController(), equipment, talent));
        }
        if (core is { isDeactivated: true })
            actor.Deactive();
        else
            actor.Active();
        entity.AddViewObject(actor);
        entity.isViewControlled = true;
    }

    protected override void UnlinkExt(SceneObjectEntity entity, ObjectView view)
    {
        if (entity.hasViewObject)
            entity.RemoveViewObject();
        var actor = view.GetComponent<IEntityObject>();
        if (actor is null)
            return;
        actor.OnEntityDestroy();
        actor.SceneObjectEntity = null;
        actor.Entity = null;
        entity.isViewControlled = false;
    }
}
