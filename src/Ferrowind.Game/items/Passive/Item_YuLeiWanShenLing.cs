/*
 * Requests a thunder orbit when the guardian item fires. Stack copies the settings into Param for
 * the current count, and Fire later reads its damage ratio and duration from there, so Stack has
 * to run first. The spawn itself is left to whoever handles the posted message.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>A thunder orbit whose damage follows the main hero's skill A.</summary>
public sealed class Item_YuLeiWanShenLing : GuardianItem<ItemParam_YuLeiWanShenLing>
{
    public Item_YuLeiWanShenLing() : base(ItemType.YuLeiWanShenLing_29)
    {
        ElementType = ElementType.Thunder;
        if (Settings?.AttributeYuLeiWanShenLing is { } r)
            SetDataText(r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit);
    }

    protected override float Chance => Param.Chance;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeYuLeiWanShenLing;
        // Only the duration grows with the copies; chance and damage ratio stay at the record's
        // values.
        Param.Duration = Stacked(settings, r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.DamageRatio = r.DamageRatio;
    }

    protected override bool Fire(ActorEntity owner, CoreEntity entity, ActorHealth health)
    {
        // The main hero's skill A counts even if the owner is another actor; without a main hero
        // the value is 0.
        var skillA = WorldManager.Instance.HeroDirector?.GetMainHero()?.Attribute.Skill_A_Param.HurtValue ?? 0;
        var request = Request(ObjectType.DamageZone_OrbitThunderBall_YuLeiWanShenLing, ActorType.DamageZone, owner, entity);
        request.Rotation = Quaternion.Identity;
        // With a ratio of 0.5 and a skill A value of 200, 100 goes into the conversion.
        request.HurtValue = Tool.HurtValueToInt(Param.DamageRatio * skillA);
        request.AliveTime = Param.Duration;
        // A fresh buff carries just the element, so none of the owner's attack bonuses are added
        // here.
        request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Thunder };
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Thunder, owner.Transform);
        (owner as Hero)?.PlaySound(AudioClipType.ItemEffect_Trigger_Thunder);
        return true;
    }
}
