/*
 * Spends a use of a bottle to restore hit points in a single step. Trigger pays with a use and the
 * anger, and Update later computes the amount from the level-scaled ratio and the hero's maximum
 * hit points.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>Heals a share of the hero's maximum hit points at once.</summary>
public sealed class Item_YuJinPing : BottleItem
{
    private float _hpRecovery;

    public Item_YuJinPing() : base(ItemType.YuJinPing_A1)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeYuJinPing;
        StackBottle(r, r.MaxCount, totalCount);
        _hpRecovery = r.HpRecoveryRatio;
        base.Stack(settings, totalCount);
    }

    public override void Trigger(ActorEntity actor)
    {
        // Leaving here keeps the anger, so a failed use costs nothing further.
        if (!Consum())
            return;
        CurrentAnger = 0;
        base.Trigger(actor);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        var v = Scale(StackSettings!.AttributeYuJinPing, _hpRecovery, owner);
        var health = owner.Attribute.Health;
        // The share is taken of the maximum, not the missing hit points, and the fraction is
        // dropped: 0.25 of 150 heals 37.
        health.AddHp((int)(v * health.MaxHp), owner, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        StartEffectOn(owner, EffectType.Hero_AddHp, MountPointType.BodyCenter);
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}
