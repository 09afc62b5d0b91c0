/*
 * Answers a hit with an orbiting earth shield. Stack fills Param with the duration, hit point
 * ratio and chance; the base's Affect then rolls that chance and calls Fire on success. Fire posts
 * a spawn request and plays the trigger effect at the owner.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>An earth shield orbit whose hit points are a share of the owner's maximum.</summary>
public sealed class Item_JinJueDiZunHuan : GuardianItem<ItemParam_JinJueDiZunHuan>
{
    public Item_JinJueDiZunHuan() : base(ItemType.JinJueDiZunHuan_39)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeJinJueDiZunHuan is { } r)
            SetDataText(r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit);
    }

    /// <summary>
    /// Read from Param at each roll, so it follows the latest Stack call.
    /// </summary>
    protected override float Chance => Param.Chance;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJinJueDiZunHuan;
        Param.Duration = Stacked(settings, r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit, totalCount);
        Param.ShieldHpRatio = r.ShieldHpRatio;
        Param.Chance = r.Chance;
    }

    protected override bool Fire(ActorEntity owner, CoreEntity entity, ActorHealth health)
    {
        var request = Request(ObjectType.DamageZone_OrbitEarthBall_JinJueDiZunHuan, ActorType.DamageZone, owner, entity);
        request.Rotation = owner.Transform.Rotation;
        request.AliveTime = Param.Duration;
        // Rounds down to a whole number: a ratio of 0.25 with 1010 maximum hit points is 252.5 and
        // gives 252. It uses the maximum, so the owner's current wounds do not shrink the shield.
        request.HpPerUnit = (int)MathF.Floor(Param.ShieldHpRatio * health.MaxHp);
        request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Earth };
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Earth, owner.Transform);
        // True makes the base call PostReacting.
        return true;
    }
}
