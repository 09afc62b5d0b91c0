/*
 * Spends a use of a bottle to put a healing buff on the hero. Trigger goes on to the base only if
 * Consum succeeds, and Update later adds the buff with the ratio and duration that Stack stored.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>Heals over time through a heal buff.</summary>
public sealed class Item_XuanMiaoPing : BottleItem
{
    private float _hpRecoveryRatio;
    private float _duration;

    public Item_XuanMiaoPing() : base(ItemType.XuanMiaoPing_A7)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeXuanMiaoPing;
        StackBottle(r, r.MaxCount, totalCount);
        _hpRecoveryRatio = r.HpRecoveryRatio;
        _duration = r.HpRecoveryDuration;
        base.Stack(settings, totalCount);
    }

    public override void Trigger(ActorEntity actor)
    {
        if (Consum())
            base.Trigger(actor);
    }

    public override void Update(Hero owner)
    {
        // Cleared before the early return, so a hero who is not alive gets no buff and no firing
        // stays pending.
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        // The level scales the ratio only; the duration stays as recorded.
        var ratio = Scale(StackSettings!.AttributeXuanMiaoPing, _hpRecoveryRatio, owner);
        owner.BuffController?.AddBuff(new HealBuff { Duration = _duration, HealRatio = ratio }, true);
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}
